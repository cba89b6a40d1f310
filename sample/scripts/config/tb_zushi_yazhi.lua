-- Suppression: by the gap between two ranks, how much harder the higher side hits and how much softer the lower.

local schema = require "config.schema"

local HIGH_HITS_LOW, LOW_HITS_HIGH = 1, 2

return schema.define("tb_zushi_yazhi", {
    { id = 1, type = HIGH_HITS_LOW, jiebie_min = 1, jiebie_max = 1, damge_percent = 1500 },
    { id = 2, type = HIGH_HITS_LOW, jiebie_min = 2, jiebie_max = 99, damge_percent = 3000 },
    { id = 3, type = LOW_HITS_HIGH, jiebie_min = 1, jiebie_max = 1, damge_percent = 1500 },
    { id = 4, type = LOW_HITS_HIGH, jiebie_min = 2, jiebie_max = 99, damge_percent = 3000 },
})
