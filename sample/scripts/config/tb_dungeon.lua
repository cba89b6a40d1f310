-- The layered dungeons. Only the scripts read "layers", "exp" and "loot". A layer is a map with packs of monsters, and
-- a pack is their ids and the place { x, y } that they stand around.

local schema = require "config.schema"

local GOLD, GEM = 2, 3
local SLIME, TOADSTOOL, SKELETON, BONE_KING = 101, 104, 105, 120

return schema.define("tb_dungeon", {
    script_columns = { exp = true, layers = true, loot = true },
    {
        id = 1, name = "The Old Crypt", dun_set = 1,
        layers = {
            {
                map_id = 11,
                packs = { { SLIME, SKELETON, SLIME, at = { 8.5, 17 } }, { SKELETON, TOADSTOOL, at = { 8.5, 33 } } },
            },
            { map_id = 12, packs = { { BONE_KING, at = { 9.5, 18.5 } } } },
        },
        exp = 80, loot = { { item = GOLD, count = 60 }, { item = GEM, count = 3 } },
    },
})
