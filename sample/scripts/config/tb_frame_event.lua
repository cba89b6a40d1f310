-- The impacts that each skill lays when it lands.

local schema = require "config.schema"

local ON_SKILL_TARGETS = 1
local CERTAIN = 10000

local HIT, STUN, KNOCK_BACK, LAUNCH, BURN, POISON, FREEZE = 1, 11, 12, 13, 14, 15, 17

-- Lays each of the impacts once on the skill's targets.
local function lays(id, ...)
    local groups = {}
    for _, impact in ipairs { ... } do
        table.move({ impact, CERTAIN, 1 }, 1, 3, #groups + 1, groups)
    end
    return { id = id, skill_logic = ON_SKILL_TARGETS, params_misc = groups }
end

return schema.define("tb_frame_event", {
    lays(100010, 100010),

    lays(1010, HIT), lays(1011, 1011), lays(1012, 1012, STUN),
    lays(1020, 1020), lays(1021, 1021), lays(1022, 1022),
    lays(1030, 1030), lays(1031, 1031, BURN), lays(1032, 1032),
    lays(1040, 1040), lays(1041, 1041),
    lays(1051, 1051),
    lays(1061, 1061, KNOCK_BACK),
    lays(1070, HIT),

    lays(2000, HIT), lays(2011, 2011), lays(2021, 2011, 2021),
    lays(2030, 1020), lays(2031, 2011, BURN),
    lays(2040, 2040), lays(2041, POISON),
    lays(2051, 2011),
    lays(2100, HIT), lays(2101, 2101, LAUNCH), lays(2102, 2011, KNOCK_BACK),
    lays(2111, 2011, LAUNCH), lays(2112, 2101, STUN),

    lays(3001, 3001, BURN), lays(3002, 1041), lays(3003, FREEZE),
})
