-- A line of news that fades by itself.

local Screen = require "ui.screen"
local class = require "core.class"

local SHOWN_SECONDS, FADE_SECONDS = 1.8, 0.3

local Toast = class(Screen, { layer = "overlay" })

function Toast:on_open(message)
    self:set_text("Panel/Text", message)
    self:get(".", "CanvasGroup"):TweenFade(0, FADE_SECONDS):WithDelay(SHOWN_SECONDS):Unscaled():OnComplete(function()
        self:close()
    end)
end

return Toast
