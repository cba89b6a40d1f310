-- The gold dungeons: a coin falls for every "type_misc" points of damage. "packs" are as in tb_dungeon.

local schema = require "config.schema"

local GEM = 3
local GILDED_HOG = 121

return schema.define("tb_gold_dungeon", {
    script_columns = { loot = true, packs = true },
    {
        id = 1, name = "The Vault", map_id = 15, dun_set = 4, type_misc = 50,
        packs = { { GILDED_HOG, at = { 8.5, 14 } } },
        loot = { { item = GEM, count = 1 } },
    },
})
