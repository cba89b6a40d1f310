-- What the party owns, by item id. Goods are written { [item id] = count }. Every change emits "bag_changed".

local events = require "core.events"
local save = require "server.save"

local bag = {
    EXPERIENCE = 1, GOLD = 2, GEM = 3,
    WOOD = 11, STONE = 12, ORE = 13, BERRIES = 14,
}

local state = save.section("bag", { counts = { [bag.GOLD] = 100, [bag.GEM] = 10 } })

local function change(goods, sign)
    for id, count in pairs(goods) do
        local left = bag.count(id) + sign * count
        state.counts[id] = left > 0 and left or nil
    end
    save.touch()
    events.emit("bag_changed")
end

function bag.count(id)
    return state.counts[id] or 0
end

--- The ids of all that is owned, lowest first.
function bag.ids()
    local ids = {}
    for id in pairs(state.counts) do
        ids[#ids + 1] = id
    end
    table.sort(ids)
    return ids
end

function bag.has(goods)
    for id, count in pairs(goods) do
        if bag.count(id) < count then
            return false
        end
    end
    return true
end

--- As much of the goods as is owned.
function bag.share_of(goods)
    local share = {}
    for id, count in pairs(goods) do
        share[id] = bag.count(id) > 0 and math.min(bag.count(id), count) or nil
    end
    return share
end

function bag.add(goods)
    change(goods, 1)
end

--- Takes all of the goods and answers true, or takes nothing and answers false.
function bag.spend(goods)
    if not bag.has(goods) then
        return false
    end
    change(goods, -1)
    return true
end

return bag
