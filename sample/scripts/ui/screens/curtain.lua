-- The screen behind ui.curtain.

local Screen = require "ui.screen"
local class = require "core.class"

local FADE_SECONDS = 0.25

local Curtain = class(Screen, { layer = "overlay" })

function Curtain:on_open(on_closed)
    self:fade(1, on_closed)
end

function Curtain:fade(alpha, on_done)
    if self.fading then
        self.fading:Kill()
    end
    self.fading = self:get(".", "CanvasGroup"):TweenFade(alpha, FADE_SECONDS):Unscaled():OnComplete(on_done)
end

return Curtain
