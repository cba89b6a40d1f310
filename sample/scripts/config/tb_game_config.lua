-- Single settings that the client reads by id.

local schema = require "config.schema"

return schema.define("tb_game_config", {
    { id = 28, value = { 1 } },      -- the level from which random chests appear
    { id = 40, value = { 120000 } }, -- the milliseconds without input after which the player counts as idle
})
