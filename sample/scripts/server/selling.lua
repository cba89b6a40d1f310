-- Turning items into gold.

local bag = require "server.bag"
local config = require "config.init"

local GOLD_PER_QUALITY = 2

local selling = {}

--- The gold that one of the item fetches; nil for gold itself.
function selling.price(item_id)
    local quality = config.row("tb_item", item_id).quality
    return item_id ~= bag.GOLD and GOLD_PER_QUALITY * quality * quality or nil
end

function selling.sell(item_id, count)
    local price = selling.price(item_id)
    if price and count > 0 and bag.spend({ [item_id] = count }) then
        bag.add({ [bag.GOLD] = price * count })
    end
end

return selling
