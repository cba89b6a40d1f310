-- What story triggers do. The maps place them; a character can run one too.

local schema = require "config.schema"

local ADD_TEMP_MONSTER = 9

return schema.define("tb_map_trigger", {
    { id = 100, name = "the scout's boar", effect = ADD_TEMP_MONSTER, effect_arg1 = 102 },
})
