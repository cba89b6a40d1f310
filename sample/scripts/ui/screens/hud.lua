-- What is always over the world: the party's level, what it owns, where it is, its goal, and the menu button.

local Screen = require "ui.screen"
local bag = require "server.bag"
local class = require "core.class"
local config = require "config.init"
local goals = require "game.goals"
local items = require "ui.items"
local player = require "server.player"
local screens = require "ui.screens"
local text = require "core.text"
local world = require "game.world"

local PURSE = { bag.GOLD, bag.GEM }

-- These show only while some is owned, and leave the room to the fight in a dungeon or the arena.
local MATERIALS = { bag.WOOD, bag.STONE, bag.ORE, bag.BERRIES }

local GOAL_SECONDS = 0.5

local Hud = class(Screen, { layer = "hud" })

function Hud:on_open()
    self.purse = self:add_counters("Purse/Counter", PURSE)
    self.materials = self:add_counters("Materials/Counter", MATERIALS)
    self:on_click("Menu", function()
        screens.open("Menu")
    end)

    self:listen("bag_changed", self.refresh)
    self:listen("map_entered", self.refresh)
    self:listen("player_renamed", self.refresh)
    self:every(GOAL_SECONDS, self.show_goal)
    self:refresh()
end

function Hud:add_counters(model, ids)
    local counters = {}
    for _, id in ipairs(ids) do
        counters[id] = self:add_copy(model, "Item" .. id)
        items.show_icon(counters[id]:get("Icon", "Image"), id)
    end
    return counters
end

function Hud:refresh()
    local level, progress = player.level()
    self:set_text("Party/Name", player.name())
    self:set_text("Party/Badge/Level", level)
    self:get("Party/Experience", "Slider").Value = progress
    self:set_text("Place", text.get(config.row("tb_map", world.map_id()).name))
    self:show_goal()

    for id, counter in pairs(self.purse) do
        counter:set_text("Count", text.count(bag.count(id)))
    end
    for id, counter in pairs(self.materials) do
        counter:set_text("Count", text.count(bag.count(id)))
        counter:show(".", bag.count(id) > 0 and world.is_on_world_map())
    end
end

function Hud:show_goal()
    local hint = world.is_entered() and world.is_on_world_map() and goals.current().hint
    self:show("Goal", hint)
    if hint then
        self:set_text("Goal/Text", text.get(hint))
    end
end

return Hud
