-- Asks for the party's name, and says what is wrong with one that will not do.

local Screen = require "ui.screen"
local class = require "core.class"
local events = require "core.events"
local link = require "server.link"
local player = require "server.player"
local sound = require "game.sound"
local text = require "core.text"

local NAME_IS_EMPTY, NAME_IS_RUDE, NAME_IS_UNWRITABLE = 101, 102, 103

local Naming = class(Screen)

--- The code of the text that says why the name is refused, or nil.
local function fault_of(name)
    if name == "" then
        return NAME_IS_EMPTY
    elseif Native.CS4Lua.HasFilterWord(name:lower()) then
        return NAME_IS_RUDE
    elseif not Native.CS4Lua.IsValidName(name) then
        return NAME_IS_UNWRITABLE
    end
end

function Naming:on_open()
    local function submit()
        self:submit()
    end

    self.field = self:get("Panel/Field", "InputField")
    self.field.Submitted:Add(submit)
    self:on_click("Panel/Accept", submit)
    self:on_change("Panel/Field", "InputField", function()
        self:set_text("Panel/Fault", "")
    end)
    self.field:BeginEdit()
end

function Naming:submit()
    local name = self.field.Text:match("^%s*(.-)%s*$")
    local fault = fault_of(name)
    if fault then
        self:set_text("Panel/Fault", text.code(fault))
        sound.play("refuse")
        return
    end

    self:close()
    link.request(function()
        player.rename(name)
    end, events.relay("player_renamed"))
end

return Naming
