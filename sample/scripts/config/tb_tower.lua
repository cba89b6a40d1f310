-- The tower's floors, chained by "next_id". The client scales each monster's attack and hit points by their rates,
-- in parts per 10000. "packs" are as in tb_dungeon; the first floor holds the prize for the whole climb.

local schema = require "config.schema"

local GEM, ORE = 3, 13
local GOBLIN, EMBER_SLIME, OGRE = 103, 106, 110
local MIDDLE = { 8.5, 13 }

return schema.define("tb_tower", {
    script_columns = { exp = true, loot = true, packs = true },
    defaults = { map_id = 13, dun_set = 2 },
    {
        id = 1, next_id = 2, name = "The Tower", mon_att = 10000, mon_hp = 10000,
        packs = { { EMBER_SLIME, GOBLIN, EMBER_SLIME, at = MIDDLE } },
        exp = 100, loot = { { item = GEM, count = 5 }, { item = ORE, count = 4 } },
    },
    {
        id = 2, next_id = 3, mon_att = 12000, mon_hp = 20000,
        packs = { { EMBER_SLIME, GOBLIN, EMBER_SLIME, at = MIDDLE } },
    },
    {
        id = 3, mon_att = 14000, mon_hp = 30000, boos_att = 8000, boos_hp = 8000,
        packs = { { OGRE, GOBLIN, at = MIDDLE } },
    },
})
