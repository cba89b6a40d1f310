-- Who holds which slot of which mine. The party holds at most one, and is shielded for a while after taking it.

local clock = require "timer.core"
local config = require "config.init"
local neighbours = require "config.neighbours"
local party = require "server.party"
local player = require "server.player"
local save = require "server.save"

local SHIELD_SECONDS = 30

local mines = { OWN_ID = 1 }

local state = save.section("mines", { holders = { [1] = { [1] = 104 }, [2] = { [1] = 105, [2] = 106 } } })
local own_shield_ends = 0

--- { [slot] = player id }
function mines.holders(id)
    return state.holders[id] or {}
end

--- A player as config.neighbours describes them, the party included.
function mines.describe(player_id)
    if player_id ~= mines.OWN_ID then
        return neighbours.by_id[player_id]
    end
    return {
        id = player_id, name = player.name(), model = config.row("tb_hero", party.line_up()[1]).model,
        shield_seconds = math.max(own_shield_ends - clock.unscaled_time(), 0),
    }
end

--- The lowest slot that nobody holds, or nil.
function mines.free_slot(id)
    for slot = 1, config.row("tb_new_sea_kuangmai", id).player_max do
        if not mines.holders(id)[slot] then
            return slot
        end
    end
end

--- The mine and the slot that the party holds, or nil.
function mines.own_slot()
    for id, holders in pairs(state.holders) do
        for slot, holder in pairs(holders) do
            if holder == mines.OWN_ID then
                return id, slot
            end
        end
    end
end

--- Moves the party into a slot. Answers false if a shielded player holds it.
function mines.take(id, slot)
    local holders = mines.holders(id)
    if holders[slot] and (mines.describe(holders[slot]).shield_seconds or 0) > 0 then
        return false
    end

    local old_mine, old_slot = mines.own_slot()
    if old_mine then
        state.holders[old_mine][old_slot] = nil
    end
    holders[slot] = mines.OWN_ID
    state.holders[id] = holders
    own_shield_ends = clock.unscaled_time() + SHIELD_SECONDS
    return true
end

return mines
