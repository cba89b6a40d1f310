-- The entries of the menu, in order. Each has a `name`, which is also its caption, an `icon` of content/UI/Icons, and
-- either a `screen` to open or a function to `run`. With `is_offered`, it shows only while that answers true.

local flow = require "game.flow"
local fruit = require "game.fruit"
local gates = require "game.gates"
local travel = require "game.travel"

return {
    { name = "Travel", icon = "signpost", screen = "Travel", is_offered = travel.is_possible },
    { name = "Dungeons", icon = "tower", screen = "Dungeons", is_offered = travel.is_possible },
    { name = "Arena", icon = "swords", screen = "Arena", is_offered = travel.is_possible },
    { name = "Orchard", icon = "fruit", run = fruit.open, is_offered = travel.is_possible },
    { name = "Settings", icon = "settings", screen = "Settings" },
    { name = "Portal", icon = "portal", run = gates.open_town_portal, is_offered = gates.can_open_town_portal },
    { name = "Title", icon = "door", run = flow.show_title },
}
