-- The big bosses: which monster ("biology") starts on which health bar of tb_boss_attr.

local schema = require "config.schema"

return schema.define("tb_boss", {
    { id = 1, biology = 111, attr_id = 1 },
})
