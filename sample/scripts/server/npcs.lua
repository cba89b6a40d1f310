-- What the party has paid to the characters on the maps, and what it has had from them.

local bag = require "server.bag"
local buildings = require "server.buildings"
local config = require "config.init"
local payments = require "server.payments"
local save = require "server.save"

local npcs = {
    DOORWAY = 3, MERCENARY = 4, FOG_GUARD = 5, WORLD_PORTAL = 6, GUIDE = 7, RUNS_TRIGGER = 8,
}

local ledger = payments.ledger("npcs")
local rewarded = save.section("npc_rewards")

npcs.paid = ledger.paid

function npcs.is_unlocked(id)
    local building = config.row("tb_npc", id).needs_building
    return not building or buildings.is_built(building)
end

--- Whether a character who is paid once has had all of the price.
function npcs.is_paid_off(id)
    local row = config.row("tb_npc", id)
    return row.consume_msic ~= nil and ledger.is_settled(row)
end

-- The post at which that hero can be hired, or nil.
local function mercenary_post(hero_id)
    for _, row in ipairs(config.rows("tb_npc")) do
        if row.npc_type == npcs.MERCENARY and row.value == hero_id then
            return row.id
        end
    end
end

--- Whether that hero follows the party as a mercenary.
function npcs.is_hired(hero_id)
    local post = mercenary_post(hero_id)
    return post ~= nil and npcs.is_paid_off(post)
end

--- Whether that hero may join: a mercenary only once the building that the post needs stands.
function npcs.is_offered(hero_id)
    local post = mercenary_post(hero_id)
    return post == nil or npcs.is_unlocked(post)
end

function npcs.has_rewarded(id)
    return rewarded[id] == true
end

--- Puts the character's reward in the bag and answers it as { item, count }; nil if there is none, or no longer.
function npcs.claim_reward(id)
    local reward = config.row("tb_npc", id).reward
    if reward and not rewarded[id] then
        rewarded[id] = true
        bag.add({ [reward.item] = reward.count })
        return reward
    end
end

--- Hands over goods, and answers whether they were accepted. One who is paid at every use takes no instalments.
function npcs.pay(id)
    local row = config.row("tb_npc", id)
    if row.npc_type == npcs.RUNS_TRIGGER then
        return bag.spend(payments.price_of(row))
    end
    return npcs.is_unlocked(id) and ledger.pay(row)
end

return npcs
