-- The mounts. A mount carries its hero between fights, and joins in during them with the hit points and the attack
-- given here.

local schema = require "config.schema"

return schema.define("tb_zuoqi", {
    defaults = {
        warn_range = 600, departure_range = 900, zuoqi_reborn_time = 15000, zuoqi_attack_speed = 10000,
        zuoqi_speed = 520, skill_id = 1070,
    },
    { id = 1, name = "Biscuit", model = "pony", zuoqi_hp_up = 620, zuoqi_attack_up = 16 },
    { id = 2, name = "Frost", model = "wolf", zuoqi_hp_up = 480, zuoqi_attack_up = 24 },
})
