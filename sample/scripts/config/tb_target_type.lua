-- Whom skills pick. Sizes are in hundredths of a world unit, angles in degrees.

local schema = require "config.schema"

local OWN, HOSTILE, NODES = 1, 2, 3
local NEAREST, SELF, ALL, RANDOM = 1, 2, 3, 5
local CIRCLE, BOX, SECTOR, FRONT_CIRCLE = 1, 2, 3, 4

-- Every hostile in an area that is laid on, or towards, one of them.
local function area(id, shape, size, second_size, aim)
    return {
        id = id, target_type = aim, range = shape, param1 = size, param2 = second_size,
        effective_camp = HOSTILE, effective_target_type = ALL,
    }
end

return schema.define("tb_target_type", {
    defaults = { camp = HOSTILE, target_type = NEAREST, target_number = 1 },
    { id = 1 },
    { id = 2, camp = NODES },
    { id = 3, camp = OWN, target_type = ALL },
    { id = 4, camp = OWN, target_type = SELF },

    area(1011, FRONT_CIRCLE, 250),
    area(1012, CIRCLE, 160),
    area(1022, CIRCLE, 260),
    area(1031, CIRCLE, 260),
    area(1061, BOX, 650, 220),

    area(2011, CIRCLE, 150),
    area(2021, BOX, 500, 140),
    area(2031, CIRCLE, 170),
    area(2041, CIRCLE, 200),
    area(2051, SECTOR, 300, 100),
    area(2101, CIRCLE, 320),
    area(2102, SECTOR, 500, 140),
    area(2111, BOX, 900, 280),
    area(2112, CIRCLE, 260, 0, RANDOM),

    area(3001, CIRCLE, 300),
    area(3003, CIRCLE, 400),
})
