-- The arena's map, and the seconds that a fight may last.

local schema = require "config.schema"

return schema.define("tb_pk_contanst", {
    { id = 1, map_id = 20, pk_time = 75 },
})
