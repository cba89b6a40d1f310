-- The title screen.

local Screen = require "ui.screen"
local class = require "core.class"
local flow = require "game.flow"
local text = require "core.text"

local Title = class(Screen, { layer = "page" })

function Title:on_open()
    self:set_text("Tagline", text.get("Four friends, one long road"))
    self:set_text("Buttons/Play/Text", text.get("Set out"))
    self:set_text("Buttons/Quit/Text", text.get("Quit"))
    self:on_click("Buttons/Play", flow.enter_world)
    self:on_click("Buttons/Quit", flow.offer_quit)
end

return Title
