-- The projectiles. "hostile_camp" is the impact that one lays on a hostile within "range_param1" of it.

local schema = require "config.schema"

local LOB, AIMED, BOOMERANG, FAN, BOUNCE = 2, 3, 4, 5, 6
local HIT, FIRE_HIT, LIGHT_HIT, CHILLING_HIT = 1, 2, 3, 5

-- Flies at its target at a speed in hundredths of a world unit a second.
local function aimed(id, picture, speed, impact)
    return { id = id, res_bullet = picture, ballistic_type = AIMED, hostile_camp = impact, params_misc = { speed } }
end

return schema.define("tb_bullet", {
    defaults = { live_time = 1500, range_param1 = 70, hostile_camp = HIT },
    aimed(1020, "arrow", 1600, HIT),
    aimed(1030, "firebolt", 1100, FIRE_HIT),
    aimed(1040, "mote", 1000, LIGHT_HIT),
    -- Eight units far and fifty degrees wide, through up to two monsters each.
    {
        id = 1021, res_bullet = "bright_arrow", ballistic_type = FAN, live_time = 550, params_misc = { 800, 50 },
        range_param1 = 50, pro_penetrate = 10000, penetrate_value = 2,
    },
    -- Skips on to three more monsters, each within four units of the last.
    {
        id = 1032, res_bullet = "frost_shard", ballistic_type = BOUNCE, live_time = 1400, params_misc = { 400 },
        range_param1 = 200, penetrate_value = 3, hostile_camp = CHILLING_HIT,
    },
    {
        id = 1051, res_bullet = "thrown_axe", ballistic_type = BOOMERANG, live_time = 1200, params_misc = { 600 },
        range_param1 = 90, bullet_rotation = -1080,
    },
    { id = 2040, res_bullet = "spore", ballistic_type = LOB, live_time = 800, range_param1 = 100 },
})
