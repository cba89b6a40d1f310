-- The village's buildings: raising them, and selling at the market.

local bag = require "server.bag"
local config = require "config.init"
local payments = require "server.payments"

local PAID_TO_BUILD = 1

local buildings = {}

local ledger = payments.ledger("buildings")

buildings.paid = ledger.paid

function buildings.is_built(id)
    local row = config.row("tb_build", id)
    return row.consume_type ~= PAID_TO_BUILD or ledger.is_settled(row)
end

--- Hands over what the party has of the price. Answers false if that is nothing.
function buildings.contribute(id)
    return ledger.pay(config.row("tb_build", id))
end

--- Sells what the party has of the building's wants. Answers the gold earned, or nil if there was nothing to sell.
function buildings.sell(id)
    local row = config.row("tb_build", id)
    local sold, gold = bag.share_of(payments.price_of(row)), 0
    for _, count in pairs(sold) do
        gold = gold + count * row.gold_each
    end
    if gold > 0 then
        bag.spend(sold)
        bag.add({ [bag.GOLD] = gold })
        return gold
    end
end

return buildings
