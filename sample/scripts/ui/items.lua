-- How items look on screens.

local items = {}

--- Puts an item's icon on an Image, once its atlas has loaded.
function items.show_icon(image, item_id)
    local row = Native.CfgTbItem.instance:GetRowData(item_id)
    Native.SysMixGame.ResModule.LoadSpAsync(row.icon, row:GetAtlasName(), image, function(_, sprite)
        image.Sprite = sprite
    end)
end

return items
