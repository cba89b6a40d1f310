-- The rules of a dungeon run. The client reads "type", how the monsters come. The scripts read "time" (seconds for the
-- whole run), "resurrection" (the wipes that the party may get up from) and "item_value" (each slot's battle item).

local schema = require "config.schema"

local WAVES = 1
local FIREBOMB, TONIC, FROST_FLASK = 31, 32, 33

return schema.define("tb_battle_setting", {
    { id = 1, time = 180, resurrection = 1, item_value = { FIREBOMB, FROST_FLASK, TONIC } },
    { id = 2, time = 150, item_value = { FIREBOMB, FROST_FLASK, TONIC } },
    { id = 3, time = 120, type = WAVES, resurrection = 1, item_value = { FIREBOMB, TONIC } },
    { id = 4, time = 45, item_value = { FIREBOMB, FROST_FLASK } },
})
