-- How items look on screens.

local config = require "config.init"

-- By the item's type; every other type has its icon in "ItemAtlas".
local ATLASES = { [4] = "HeroHeadAtlas", [5] = "EquipAtlas", [6] = "DungeonSkillAtlas" }

local items = {}

--- Puts an item's icon on an Image, once its atlas has loaded.
function items.show_icon(image, item_id)
    local row = config.row("tb_item", item_id)
    Native.SysMixGame.ResModule.LoadSpAsync(row.icon, ATLASES[row.type] or "ItemAtlas", image, function(_, sprite)
        image.Sprite = sprite
    end)
end

return items
