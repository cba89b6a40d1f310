-- The items. An icon is a picture in Image/Items, which the atlas of the item's type also lists; the quality of a piece
-- of equipment picks its glow on the ground.

local schema = require "config.schema"

local WEALTH, MATERIAL, EQUIPMENT, BATTLE_ITEM = 1, 2, 5, 6
local EXPERIENCE = 1

return schema.define("tb_item", {
    defaults = { quality = 1 },
    { id = 1, name = "Experience", icon = "exp", type = WEALTH, sub_type = EXPERIENCE },
    { id = 2, name = "Gold", icon = "gold", type = WEALTH },
    { id = 3, name = "Gem", icon = "gem", type = WEALTH, quality = 3 },

    { id = 11, name = "Wood", icon = "wood", type = MATERIAL },
    { id = 12, name = "Stone", icon = "stone", type = MATERIAL },
    { id = 13, name = "Ore", icon = "ore", type = MATERIAL, quality = 2 },
    { id = 14, name = "Berries", icon = "berries", type = MATERIAL },

    { id = 21, name = "Barrow sword", icon = "sword", type = EQUIPMENT, quality = 4 },
    { id = 22, name = "Grum's shield", icon = "shield", type = EQUIPMENT, quality = 5 },
    { id = 23, name = "Warden's amulet", icon = "amulet", type = EQUIPMENT, quality = 6 },
    { id = 24, name = "Crown of the vale", icon = "crown", type = EQUIPMENT, quality = 7 },

    { id = 31, name = "Firebomb", icon = "firebomb", type = BATTLE_ITEM, quality = 2 },
    { id = 32, name = "Tonic", icon = "tonic", type = BATTLE_ITEM, quality = 2 },
    { id = 33, name = "Frost flask", icon = "frost_flask", type = BATTLE_ITEM, quality = 2 },
})
