-- The mines that players occupy.

local schema = require "config.schema"

local SINGLE, FORMATION = 0, 1

return schema.define("tb_new_sea_kuangmai", {
    { id = 1, name = "Gold Mine", model = "gold_mine", type = SINGLE, level = 2, player_max = 1 },
    { id = 2, name = "Sunstone Circle", model = "formation", type = FORMATION, level = 5, player_max = 3 },
})
