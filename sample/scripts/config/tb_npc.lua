-- The characters, doorways and portals on the maps. One wants consume_value of each item in consume_msic.
-- "reward", "needs_building", "when_paid", "exit" and "map" are read by the scripts alone.

local schema = require "config.schema"

local DOORWAY, MERCENARY, FOG_GUARD, WORLD_PORTAL, GUIDE, RUNS_TRIGGER, DUMMY = 3, 4, 5, 6, 7, 8, 9
local GOLD, GEM, WOOD, ORE, BERRIES = 2, 3, 11, 13, 14
local INN = 1

return schema.define("tb_npc", {
    script_columns = { exit = true, map = true, needs_building = true, reward = true, when_paid = true },
    { id = 1, game_name = "Elder Odo", model = "npc_guide", npc_type = GUIDE, reward = { item = GOLD, count = 25 } },
    {
        id = 2, game_name = "Hire Rook", model = "npc_mercenary", npc_type = MERCENARY,
        value = 5, -- the hero who joins
        consume_msic = { GOLD }, consume_value = { 30 }, needs_building = INN,
        when_paid = "Rook joins the party!",
    },
    {
        id = 3, game_name = "Fog Warden", model = "npc_warden", npc_type = FOG_GUARD,
        consume_msic = { WOOD, ORE }, consume_value = { 5, 3 }, reward = { item = GEM, count = 5 },
        when_paid = "The fog lifts!",
    },
    -- A doorway's value is the map to which it leads.
    { id = 4, game_name = "Glimmer Cave", model = "cave_mouth", npc_type = DOORWAY, value = 2 },
    { id = 5, game_name = "Climb out", model = "cave_ladder", npc_type = DOORWAY, value = 1, exit = { 13.5, 54.5 } },
    {
        id = 6, game_name = "Bait a boar", model = "npc_scout", npc_type = RUNS_TRIGGER,
        type_msic = 400, -- the row of tb_map_trigger
        consume_msic = { BERRIES }, consume_value = { 3 },
    },
    { id = 9, game_name = "Traveller", npc_type = DUMMY },
    { id = 101, game_name = "Town Portal", model = "town_portal" },
    -- Its value is the monster whose death opens it.
    { id = 102, game_name = "Ogre's Gate", model = "world_portal", npc_type = WORLD_PORTAL, value = 110, map = 1 },
})
