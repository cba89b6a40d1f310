-- What a slain monster, a chest and a resource node are worth.

local bag = require "server.bag"
local config = require "config.init"

local PERCENT = 100

local loot = {}

--- Rolls a row's "exp" and "loot" and puts them in the bag. Answers what dropped, as a list of { item, count }.
function loot.award(row)
    local drops = {}
    if (row.exp or 0) > 0 then
        drops[1] = { item = bag.EXPERIENCE, count = row.exp }
    end
    for _, entry in ipairs(row.loot or {}) do
        if not entry.chance or Native.Rng.Range(0, PERCENT) < entry.chance * PERCENT then
            drops[#drops + 1] = { item = entry.item, count = entry.count }
        end
    end

    local goods = {}
    for _, drop in ipairs(drops) do
        goods[drop.item] = (goods[drop.item] or 0) + drop.count
    end
    bag.add(goods)
    return drops
end

function loot.award_kill(monster_id)
    return loot.award(config.row("tb_monster", monster_id))
end

function loot.award_chest(chest_id)
    return loot.award(config.row("tb_box", chest_id))
end

--- Puts what a node yields in the bag, and answers the item and its count.
function loot.award_harvest(resource_id)
    local node = config.row("tb_resource", resource_id)
    bag.add({ [node.loots] = node.yield })
    return node.loots, node.yield
end

return loot
