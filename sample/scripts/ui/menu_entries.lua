-- The entries of the menu, in order. Each has a `name`, which is also its caption, an `icon` of content/UI/Icons, and
-- either a `screen` to open or a function to `run`. With `is_offered`, it shows only while that answers true.

local flow = require "game.flow"
local fruit = require "game.fruit"
local gates = require "game.gates"
local travel = require "game.travel"
local world = require "game.world"

local VALE = 1

local function is_in_vale()
    return world.map_id() == VALE
end

return {
    { name = "Bag", icon = "bag", screen = "Bag" },
    { name = "Quests", icon = "scroll", screen = "Quests" },
    { name = "Log", icon = "book", screen = "Journal" },
    { name = "Heroes", icon = "heroes", screen = "HeroList" },
    { name = "Line-up", icon = "banner", screen = "LineUp", is_offered = travel.is_possible },
    { name = "Map", icon = "map", screen = "WorldMap", is_offered = is_in_vale },
    { name = "Travel", icon = "signpost", screen = "Travel", is_offered = travel.is_possible },
    { name = "Portal", icon = "portal", run = gates.open_town_portal, is_offered = gates.can_open_town_portal },
    { name = "Dungeons", icon = "tower", screen = "Dungeons", is_offered = travel.is_possible },
    { name = "Arena", icon = "swords", screen = "Arena", is_offered = travel.is_possible },
    { name = "Orchard", icon = "fruit", run = fruit.open, is_offered = travel.is_possible },
    { name = "Gallery", icon = "star", screen = "Gallery" },
    { name = "Settings", icon = "settings", screen = "Settings" },
    { name = "Title", icon = "door", run = flow.show_title },
}
