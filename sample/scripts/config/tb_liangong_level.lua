-- The training runs. "liangong_id" is the first wave, a row of tb_liangong_boshu.

local schema = require "config.schema"

local GOLD = 2

return schema.define("tb_liangong_level", {
    script_columns = { exp = true, loot = true, name = true },
    {
        id = 1, name = "The Training Yard", map_id = 14, liangong_id = 1, dun_set = 3,
        exp = 120, loot = { { item = GOLD, count = 20 } },
    },
})
