-- Volumes, quality, the party's name, the account, the connection and the restart.

local Screen = require "ui.screen"
local account = require "game.account"
local class = require "core.class"
local connection = require "game.connection"
local flow = require "game.flow"
local player = require "server.player"
local screens = require "ui.screens"
local settings = require "game.settings"
local sound = require "game.sound"

local Settings = class(Screen)

function Settings:on_open()
    for _, group in ipairs(settings.GROUPS) do
        self:offer_volume(group)
    end
    for quality in pairs(settings.QUALITIES) do
        self:offer_quality(quality)
    end
    self:on_click("Panel/Party/Rename", function()
        screens.open("Naming")
    end)
    self:on_click("Panel/Account/LogOut", function()
        self:close()
        account.log_out()
    end)
    self:on_click("Panel/Connection/Restart", flow.offer_restart)

    self:listen("player_renamed", self.refresh)
    self:listen("account_changed", self.refresh)
    self:listen("connection_changed", self.refresh)
    self:refresh()
end

function Settings:offer_volume(group)
    local path = ("Panel/%s/Volume"):format(group)
    self:get(path, "Slider").Value = settings.volume(group)
    self:on_change(path, "Slider", function(percent)
        settings.set_volume(group, percent)
        if group == "Effects" then
            sound.play("click")
        end
    end)
end

function Settings:offer_quality(quality)
    local path = "Panel/Quality/" .. quality
    if quality == settings.quality() then
        self:get(path, "Toggle").IsOn = true
    end
    self:on_change(path, "Toggle", function(is_on)
        if is_on then
            settings.set_quality(quality)
            sound.play("click")
        end
    end)
end

function Settings:refresh()
    self:set_text("Panel/Party/Name", player.name())
    self:set_text("Panel/Account/Name", account.caption())
    self:show("Panel/Account/LogOut", account.is_logged_in())
    self:set_text("Panel/Connection/Name", connection.caption())
end

return Settings
