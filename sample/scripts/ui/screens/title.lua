-- The title screen. The way into the world is open only to a player who is logged in.

local Screen = require "ui.screen"
local account = require "game.account"
local class = require "core.class"
local connection = require "game.connection"
local flow = require "game.flow"
local player = require "server.player"
local screens = require "ui.screens"
local text = require "core.text"

local Title = class(Screen, { layer = "page" })

function Title:on_open()
    self:set_text("Tagline", text.get("Four friends, one long road"))
    self:set_text("Buttons/Quit/Text", text.get("Quit"))
    self:on_click("Buttons/Quit", flow.offer_quit)
    self:on_click("Settings", function()
        screens.open("Settings")
    end)

    self:listen("account_changed", self.refresh)
    self:listen("connection_changed", self.refresh)
    self:refresh()
end

function Title:refresh()
    local is_logged_in = account.is_logged_in()
    local play = player.is_in_prologue() and "Set out" or "Continue"
    self:set_text("Buttons/Play/Text", text.get(is_logged_in and play or "Log in"))
    self:on_click("Buttons/Play", is_logged_in and flow.enter_world or account.log_in)
    self:set_text("Account", account.caption())
    self:set_text("Connection", connection.caption())
end

return Title
