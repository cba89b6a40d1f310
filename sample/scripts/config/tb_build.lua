-- The buildings. One stands as before_model until it is built; consume_msic and consume_value are its price.
-- "greeting" and "gold_each" are read by the scripts alone.

local schema = require "config.schema"

local PAID_TO_BUILD, PAID_PER_USE = 1, 2
local WOOD, STONE, ORE, BERRIES = 11, 12, 13, 14

return schema.define("tb_build", {
    script_columns = { gold_each = true, greeting = true },
    defaults = { before_model = "site", consume_type = PAID_TO_BUILD },
    {
        id = 1, game_name = "Inn", model = "inn", consume_msic = { WOOD, STONE }, consume_value = { 10, 5 },
        greeting = "Soup is on, and the beds are made.",
    },
    {
        id = 2, game_name = "Smithy", model = "smithy", consume_msic = { STONE, ORE }, consume_value = { 10, 3 },
        greeting = "The anvil rings again.",
    },
    {
        id = 3, game_name = "Market", before_model = "stall", model = "stall", consume_type = PAID_PER_USE,
        consume_msic = { BERRIES }, consume_value = { 3 }, gold_each = 5,
    },
    {
        id = 4, game_name = "Village Stone", before_model = "waystone_dark", model = "waystone",
        consume_msic = { STONE }, consume_value = { 3 },
    },
    {
        id = 5, game_name = "Woods Stone", before_model = "waystone_dark", model = "waystone",
        consume_msic = { STONE }, consume_value = { 3 },
    },
})
