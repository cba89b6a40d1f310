-- The waves of the training runs, chained and scaled like the floors of tb_tower.

local schema = require "config.schema"

local SLIME, BOAR, GOBLIN = 101, 102, 103
local MIDDLE, LEFT, RIGHT = { 9.5, 15 }, { 6.5, 15 }, { 12.5, 15 }

return schema.define("tb_liangong_boshu", {
    script_columns = { packs = true },
    {
        id = 1, boshu = 1, next_id = 2, mon_att = 8000, mon_hp = 8000,
        packs = { { SLIME, SLIME, SLIME, SLIME, at = MIDDLE } },
    },
    {
        id = 2, boshu = 2, next_id = 3, mon_att = 9000, mon_hp = 10000,
        packs = { { BOAR, SLIME, at = LEFT }, { SLIME, BOAR, at = RIGHT } },
    },
    {
        id = 3, boshu = 3, mon_att = 10000, mon_hp = 12000,
        packs = { { GOBLIN, BOAR, SLIME, at = LEFT }, { SLIME, BOAR, GOBLIN, at = RIGHT } },
    },
})
