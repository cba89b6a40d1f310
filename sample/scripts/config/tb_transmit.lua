-- The waystones: each names its building, and the place, in whole world units, where travellers arrive.

local schema = require "config.schema"

return schema.define("tb_transmit", {
    { id = 1, name = "Emberwick", bulid = 4, map_id = 1, pos_x = 28, pos_y = 17 },
    { id = 2, name = "The Woods", bulid = 5, map_id = 1, pos_x = 35, pos_y = 39 },
})
