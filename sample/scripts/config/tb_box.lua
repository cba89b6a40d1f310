-- The chests.

local schema = require "config.schema"

local PLAIN, ANNOUNCED = 1, 2

return schema.define("tb_box", {
    { id = 1, game_name = "Chest", model = "chest", box_type = PLAIN },
    { id = 2, game_name = "Boss's Hoard", model = "chest_royal", box_type = ANNOUNCED },
})
