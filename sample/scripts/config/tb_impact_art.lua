-- How impacts look on those who receive them.

local schema = require "config.schema"

local FEET, HEAD, CENTRE = 0, 1, 2

-- Shown once. An ailment's effect is the same thing shown for longer, which its end cuts short.
local function effect(id, name, milliseconds, place)
    return { id = id, res_start = name, res_start_time = milliseconds, effect_position = place }
end

return schema.define("tb_impact_art", {
    effect(1, "hit", 600, CENTRE),
    effect(2, "hit_fire", 600, CENTRE),
    effect(3, "hit_light", 600, CENTRE),
    effect(4, "hit_frost", 600, CENTRE),
    effect(5, "healed", 900, FEET),
    effect(6, "stunned", 10000, HEAD),
    effect(7, "burning", 10000, CENTRE),
    effect(8, "poisoned", 10000, CENTRE),
    effect(9, "chilled", 10000, CENTRE),
})
