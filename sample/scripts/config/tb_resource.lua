-- The resource nodes. The scripts take loots as the item that a node gives, and yield as how many.

local schema = require "config.schema"

local CHOPPED, MINED = 0, 1
local WOOD, STONE, ORE, BERRIES = 11, 12, 13, 14

return schema.define("tb_resource", {
    script_columns = { yield = true },
    defaults = { refresh_time = 20000, yield = 3 },
    { id = 1, game_name = "Apple tree", model = "timber", res_type = CHOPPED, hp = 60, loots = WOOD },
    { id = 2, game_name = "Stone", model = "stone", res_type = MINED, hp = 60, loots = STONE },
    {
        id = 3, game_name = "Ore", model = "ore", res_type = MINED, hp = 100, loots = ORE, yield = 2,
        refresh_time = 30000,
    },
    { id = 4, game_name = "Berry bush", model = "berries", res_type = CHOPPED, hp = 30, loots = BERRIES },
})
