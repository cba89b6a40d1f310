-- The health bars of big bosses, chained by "next". The golem hits harder with each bar that it loses.

local schema = require "config.schema"

return schema.define("tb_boss_attr", {
    { id = 1, hp_lv = 1, next = 2, hp_percent = 10000, attack_percent = 10000 },
    { id = 2, hp_lv = 2, next = 3, hp_percent = 10000, attack_percent = 12000 },
    { id = 3, hp_lv = 3, hp_percent = 12000, attack_percent = 15000 },
})
