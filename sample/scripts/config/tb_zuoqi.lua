-- The mounts. A mount carries its hero between fights and joins in during them, with the lead_inherit shares (in parts
-- per 10000) of that hero's attributes.

local schema = require("config.schema")

return schema.define("tb_zuoqi", {
    defaults = {
        warn_range = 600, departure_range = 900, zuoqi_reborn_time = 15000, zuoqi_attack_speed = 10000,
        zuoqi_speed = 520, lead_inherit_attack_speed = 10000, lead_inherit_speed = 10000, skill_id = 1070,
    },
    { id = 1, name = "Biscuit", model = "pony", lead_inherit_hp = 7000, lead_inherit_attack = 4000 },
    { id = 2, name = "Frost", model = "wolf", lead_inherit_hp = 8000, lead_inherit_attack = 7000 },
})
