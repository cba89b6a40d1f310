-- What a slain monster is worth.

local bag = require "server.bag"
local config = require "config.init"

local PERCENT = 100

local loot = {}

--- Rolls the monster's loot and puts it in the bag. Answers what dropped, as a list of { item, count }.
function loot.award_kill(monster_id)
    local monster = config.row("tb_monster", monster_id)
    local drops = {}
    if monster.exp > 0 then
        drops[1] = { item = bag.EXPERIENCE, count = monster.exp }
    end
    for _, entry in ipairs(monster.loot or {}) do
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

return loot
