-- The window after a wipe. The battle stands still until one of its answers is given.

local Screen = require "ui.screen"
local class = require "core.class"
local config = require "config.init"
local events = require "core.events"
local party = require "server.party"
local text = require "core.text"
local travel = require "game.travel"
local world = require "game.world"

local Revive = class(Screen)

function Revive:on_open()
    self:set_text("Panel/Ribbon/Title", text.get("The party has fallen"))
    self:set_text("Panel/Message", text.get("Red marks warn of heavy blows.\nWalk out of them in time!"))
    for _, id in ipairs(party.line_up()) do
        local portrait = ("Image/Portraits/%s.png"):format(config.row("tb_hero", id).model)
        self:add_copy("Panel/Heroes/Hero", "Hero" .. id):set_image(".", portrait)
    end

    self:set_text("Panel/Answers/Here/Text", text.get("Fight on"))
    self:on_click("Panel/Answers/Here", function()
        self:revive()
    end)

    self:show("Panel/Answers/Retreat", world.is_on_world_map())
    self:set_text("Panel/Answers/Retreat/Text", text.get("Retreat"))
    self:on_click("Panel/Answers/Retreat", function()
        self:revive()
        travel.recall()
    end)
end

function Revive:revive()
    self:close()
    world.battle():UIRevive()
    events.emit("party_revived")
end

function Revive:on_back() end

return Revive
