-- Prices that are paid bit by bit: a building's or a character's consume_msic and consume_value.

local bag = require "server.bag"
local save = require "server.save"

local payments = {}

--- A row's price as goods.
function payments.price_of(row)
    local price = {}
    for place, item in ipairs(row.consume_msic or {}) do
        price[item] = row.consume_value[place]
    end
    return price
end

--- The accounts of one table's rows, kept in the save's section `name`.
function payments.ledger(name)
    local accounts = save.section(name)
    local ledger = {}

    --- The goods paid towards a row so far.
    function ledger.paid(id)
        return accounts[id] or {}
    end

    --- The goods that are still due.
    function ledger.due(row)
        local due = payments.price_of(row)
        for item, count in pairs(ledger.paid(row.id)) do
            due[item] = due[item] and due[item] > count and due[item] - count or nil
        end
        return due
    end

    function ledger.is_settled(row)
        return next(ledger.due(row)) == nil
    end

    --- Pays as much as the bag allows. Answers false if that was nothing.
    function ledger.pay(row)
        local paid, instalment = ledger.paid(row.id), bag.share_of(ledger.due(row))
        for item, count in pairs(instalment) do
            paid[item] = (paid[item] or 0) + count
        end
        accounts[row.id] = paid
        return next(instalment) ~= nil and bag.spend(instalment)
    end

    return ledger
end

return payments
