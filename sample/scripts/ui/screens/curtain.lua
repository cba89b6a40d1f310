-- The screen behind ui.curtain: a circle closes on the middle of the picture, and a cover takes over once it is shut.

local Screen = require "ui.screen"
local class = require "core.class"

local SECONDS = 0.35
-- In screen heights: wide enough to clear the corners.
local OPEN_RADIUS = 0.62

local Curtain = class(Screen, { layer = "overlay", is_modal = true })

function Curtain:on_open(on_closed)
    self.cover = 0
    self:fade(1, on_closed)
end

function Curtain:on_close()
    self.fading:Kill()
    Native.UITools.SetUIBlackScreenSpread(false)
end

function Curtain:on_back() end

--- Moves to a cover between 0 (open) and 1 (shut).
function Curtain:fade(cover, on_done)
    if self.fading then
        self.fading:Kill()
    end
    self.fading = Native.UITools.To(self.cover, cover, SECONDS, function(value)
        self:set_cover(value)
    end):WithEase(Native.Ease.InOutSine):Unscaled():OnComplete(on_done)
end

function Curtain:set_cover(cover)
    self.cover = cover
    self:get(".", "CanvasGroup").Alpha = cover < 1 and 0 or 1
    Native.UITools.SetUIBlackScreenSpread(cover < 1).radius = OPEN_RADIUS * (1 - cover)
end

return Curtain
