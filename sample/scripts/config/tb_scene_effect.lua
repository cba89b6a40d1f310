-- Effects that play at a point for whole seconds. The client asks for the first three by their ids.

local schema = require "config.schema"

return schema.define("tb_scene_effect", {
    { id = 1, effect = "chest_omen", time = 2000 },
    { id = 2, effect = "chest_landing", time = 1000 },
    { id = 3, effect = "fog_puff", time = 1000 },
    { id = 4, effect = "level_up", time = 1000 },
})
