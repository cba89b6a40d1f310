-- The triggers of skills. Each is a cool-down whose id is its length in milliseconds.

local schema = require "config.schema"

local COOL_DOWN = 1

local rows = {}
for place, milliseconds in ipairs { 200, 300, 700, 1000, 5000, 7000, 9000 } do
    rows[place] = { id = milliseconds, trigger_type = COOL_DOWN, params1 = milliseconds }
end

return schema.define("tb_skill_trigger", rows)
