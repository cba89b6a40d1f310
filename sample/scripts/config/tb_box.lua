-- The chests. Their "loot" is read by the scripts alone, as a monster's is.

local schema = require "config.schema"

local PLAIN, ANNOUNCED = 1, 2
local GOLD, GEM, ORE = 2, 3, 13

return schema.define("tb_box", {
    script_columns = { loot = true },
    {
        id = 1, game_name = "Chest", model = "chest", box_type = PLAIN,
        loot = { { item = GOLD, count = 20 }, { item = GEM, count = 1, chance = 0.5 } },
    },
    {
        id = 2, game_name = "Boss's Hoard", model = "chest_royal", box_type = ANNOUNCED,
        loot = { { item = GOLD, count = 80 }, { item = GEM, count = 5 }, { item = ORE, count = 3 } },
    },
})
