-- How casts look: the caster's clip, and an effect that appears some milliseconds into the cast.

local schema = require "config.schema"

local QUICK, GRAND, WOUND_UP, GATHERING = 1, 2, 3, 4
local AT_CASTER, AT_TARGET = 1, 2
local TOWARD_TARGET, LIKE_AREA = 1, 2
local CHEST_HIGH = 2

local places = {
    feet = { target = AT_CASTER },
    body = { target = AT_CASTER, position = CHEST_HIGH },
    ahead = { target = AT_CASTER, position = CHEST_HIGH, toward = TOWARD_TARGET },
    along_mark = { target = AT_CASTER, toward = LIKE_AREA },
    area = { target = AT_TARGET },
}

local function art(id, clip, effect, delay, place)
    place = place or places.feet
    return {
        id = id, res_start = clip, res_effect = effect, effect_start_time = delay,
        effect_target = place.target, effect_position = place.position, effect_toward = place.toward,
    }
end

return schema.define("tb_skill_art", {
    defaults = { effect_type = 1, effect_time = 1400 },
    art(100010, GATHERING),

    art(1010, QUICK, "slash", 180, places.ahead),
    art(1011, GRAND, "whirlwind", 100, places.body),
    art(1012, GRAND, "shield_bash", 480, places.area),
    art(1020, QUICK),
    art(1021, GRAND),
    art(1022, GRAND, "arrow_rain", 480, places.area),
    art(1030, QUICK),
    art(1031, GRAND, "meteor", 480, places.area),
    art(1032, GRAND),
    art(1040, QUICK),
    art(1041, GRAND, "blessing", 400),
    art(1051, GRAND),
    art(1061, GRAND, "lance_wave", 450, places.ahead),
    art(1070, QUICK),

    art(2000, QUICK),
    art(2011, WOUND_UP, "splash", 1180, places.area),
    art(2021, WOUND_UP),
    art(2030, QUICK),
    art(2031, WOUND_UP, "bomb", 1180, places.area),
    art(2040, QUICK),
    art(2041, WOUND_UP, "spore_cloud", 1180, places.area),
    art(2051, WOUND_UP, "cleave", 1150, places.along_mark),
    art(2100, QUICK, "slash", 180, places.ahead),
    art(2101, WOUND_UP, "slam", 1180, places.area),
    art(2102, WOUND_UP, "sweep", 1150, places.along_mark),
    art(2111, WOUND_UP, "quake", 1150, places.along_mark),
    art(2112, WOUND_UP, "boulder", 780, places.area),

    art(3001, GRAND, "meteor", 0, places.area),
    art(3002, GRAND, "blessing", 0),
    art(3003, GRAND, "frost_nova", 0, places.area),
})
