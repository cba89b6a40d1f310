-- When each skill is ready, how far it reaches, whom it picks and when it lands.

local schema = require "config.schema"

local FRAMES_PER_SECOND = 60
local FIXED_AREA = 2
local NEAREST_HOSTILE, NEAREST_NODE, WHOLE_PARTY = 1, 2, 3

-- "cool_down" is a row of tb_skill_trigger; "lands" lists the seconds at which the skill's frame event fires.
local function skill(row)
    row.trigger, row.art_id, row.frame_event = row.cool_down, row.id, {}
    for _, seconds in ipairs(row.lands) do
        table.insert(row.frame_event, math.floor(seconds * FRAMES_PER_SECOND))
        table.insert(row.frame_event, row.id)
    end
    return row
end

-- A normal attack, which stays with its target for as long as that lives.
local function attack(id, range, cool_down)
    return skill {
        id = id, attack_range = range, cool_down = cool_down, skill_time = 550, lands = { 0.25 },
        target = NEAREST_HOSTILE, redetermine = 1, switch_target = 1, is_taunt = 1,
    }
end

-- A skill that goes before the normal attack, by default on the area of its own target rule.
local function special(row)
    row.priority, row.skill_time, row.lands = row.priority or 2, row.skill_time or 950, row.lands or { 0.5 }
    if not row.target then
        row.target, row.target_type = row.id, FIXED_AREA
    end
    return skill(row)
end

-- A monster's skill, whose area is marked for long enough to walk out of it.
local function alerted(id, range, cool_down)
    return special {
        id = id, attack_range = range, cool_down = cool_down, is_alert = 1, skill_time = 1600, lands = { 1.2 },
    }
end

return schema.define("tb_active_skill", {
    script_columns = { cool_down = true, lands = true },
    skill {
        id = 100010, attack_range = 170, cool_down = 200, skill_time = 600, lands = { 0.27 }, target = NEAREST_NODE,
    },

    attack(1010, 180, 300),
    special { id = 1011, attack_range = 180, cool_down = 7000, lands = { 0.25, 0.5, 0.75 } },
    special { id = 1012, attack_range = 180, cool_down = 9000, priority = 1 },
    attack(1020, 560, 300),
    special { id = 1021, attack_range = 560, cool_down = 5000, target = NEAREST_HOSTILE },
    special {
        id = 1022, attack_range = 560, cool_down = 9000, priority = 1, skill_time = 1400, lands = { 0.75, 1, 1.3 },
    },
    attack(1030, 500, 700),
    special { id = 1031, attack_range = 500, cool_down = 9000, priority = 1, lands = { 0.9 } },
    special { id = 1032, attack_range = 500, cool_down = 7000, target = NEAREST_HOSTILE },
    attack(1040, 520, 700),
    special { id = 1041, attack_range = 520, cool_down = 7000, priority = -1, target = WHOLE_PARTY },
    special { id = 1051, attack_range = 450, cool_down = 5000, target = NEAREST_HOSTILE },
    special { id = 1061, attack_range = 450, cool_down = 5000 },
    attack(1070, 170, 700),

    attack(2000, 140, 1000),
    alerted(2011, 140, 9000),
    alerted(2021, 420, 7000),
    attack(2030, 520, 1000),
    alerted(2031, 480, 9000),
    attack(2040, 420, 1000),
    alerted(2041, 420, 9000),
    alerted(2051, 200, 7000),
    attack(2100, 240, 1000),
    alerted(2101, 320, 7000),
    alerted(2102, 380, 5000),
    alerted(2111, 700, 5000),
    alerted(2112, 800, 7000),

    special { id = 3001, attack_range = 1200, cool_down = 200, lands = { 0.4 } },
    special { id = 3002, attack_range = 1200, cool_down = 200, lands = { 0.1 }, target = WHOLE_PARTY },
    special { id = 3003, attack_range = 1200, cool_down = 200, lands = { 0.1 } },
})
