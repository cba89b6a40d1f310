-- What skills and bullets do to those they reach. Rates are in parts per 10000 of the caster's attack, times in
-- milliseconds and distances in hundredths of a world unit.

local schema = require "config.schema"

local DAMAGE, HEAL, ATTRIBUTE, PROJECTILE, OVER_TIME = 1, 4, 6, 7, 10
local LAUNCH, STUN, FREEZE, SEVERAL, GATHER, REDIRECT, KNOCK_BACK, DASH = 14, 15, 16, 20, 21, 22, 25, 26
local GOOD, BAD = 1, 2
local RESISTIBLE, CERTAIN = 1, 10000
local NEAREST_HOSTILE, SELF, FROM_CASTER = 1, 4, 1
local MOVE_SPEED, BY_RATE = 4, 2

local art = { hit = 1, fire = 2, light = 3, frost = 4, healed = 5, stunned = 6, burning = 7, poisoned = 8, chilled = 9 }

local function damage(id, rate, art_id)
    return { id = id, impact_type = DAMAGE, art_id = art_id, params_misc = { rate, 0 } }
end

-- Fires the row of tb_bullet that has the same id.
local function shoot(id, count)
    return { id = id, impact_type = PROJECTILE, params_misc = { id, count } }
end

local function ailment(id, kind, milliseconds, art_id, parameters, interval)
    return {
        id = id, impact_type = kind, impact_benefit_type = BAD, art_id = art_id, params_misc = parameters,
        ImpactTime = milliseconds, IntervalTime = interval,
    }
end

return schema.define("tb_standard_impact", {
    { id = 100010, impact_type = GATHER, params_misc = { 10000 } },

    damage(1, 10000, art.hit),
    damage(2, 10000, art.fire),
    damage(3, 10000, art.light),
    damage(4, 12000, art.frost),
    { id = 5, impact_type = SEVERAL, params_misc = { 4, CERTAIN, 1, 16, CERTAIN, 1 } },

    ailment(11, STUN, 1500, art.stunned, { 0, 0, 0, RESISTIBLE }),
    ailment(12, KNOCK_BACK, 200, 0, { 180 }),
    ailment(13, LAUNCH, 600, 0, { RESISTIBLE }),
    ailment(14, OVER_TIME, 3000, art.burning, { 2000, 1, RESISTIBLE }, 1000),
    ailment(15, OVER_TIME, 4000, art.poisoned, { 4000, 2, RESISTIBLE }, 1000),
    ailment(16, ATTRIBUTE, 3000, art.chilled, { MOVE_SPEED, BY_RATE, -5000, 1, RESISTIBLE }),
    ailment(17, FREEZE, 3000, art.chilled, { 0, 0, 0, RESISTIBLE }),

    damage(1011, 7000, art.hit),
    damage(1012, 13000),
    shoot(1020, 1),
    shoot(1021, 5),
    damage(1022, 6000),
    shoot(1030, 1),
    damage(1031, 20000),
    shoot(1032, 1),
    shoot(1040, 1),
    { id = 1041, impact_type = HEAL, impact_benefit_type = GOOD, art_id = art.healed, params_misc = { 42000 } },
    shoot(1051, 1),
    damage(1061, 22000, art.light),

    damage(2011, 16000, art.hit),
    -- A charge that catches someone turns back on the boar as a dash, which carries it into them.
    { id = 2021, impact_type = REDIRECT, params_misc = { SELF, FROM_CASTER, 2022, CERTAIN, 1 } },
    { id = 2022, impact_type = DASH, ImpactTime = 250, params_misc = { 0, 350, NEAREST_HOSTILE } },
    shoot(2040, 1),
    damage(2101, 22000, art.hit),

    -- A battle item's caster has no hit rate, so its blast is of the kind that cannot be dodged.
    { id = 3001, impact_type = OVER_TIME, art_id = art.fire, params_misc = { 30000, 1, 0 } },
})
