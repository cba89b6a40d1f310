-- Loot on the ground. It is only a show: the server has put the items in the bag before they scatter.

local config = require "config.init"
local events = require "core.events"
local link = require "server.link"
local loot = require "server.loot"
local timers = require "core.timers"
local world = require "game.world"

local EQUIPMENT = 5
local LYING_SECONDS = 1.3
local FLIGHT_MILLISECONDS = 500

local drops = {}

local cancel_collection

local function collect()
    cancel_collection = nil
    if world.is_entered() and not world.battle().dungeonCtrl.inDungeon then
        world.battle().dropItemCtrl:StartFlyAllItemsTo(world.position(), FLIGHT_MILLISECONDS)
    end
end

--- Scatters a list of { item, count } around a position. Equipment glows where it falls and then rises away; the
--- rest flies to the party once nothing more has dropped for a moment or, in a dungeon, when the stage is cleared.
function drops.scatter(list, position)
    for _, drop in ipairs(list) do
        local kind = config.row("tb_item", drop.item).type
        world.battle().dropItemCtrl:DropItem(Native.DropInfo(kind, drop.item, drop.count), position, kind == EQUIPMENT)
    end

    if cancel_collection then
        cancel_collection()
    end
    cancel_collection = timers.after(LYING_SECONDS, collect)
end

--- Has the server run `award(id)`, and scatters the list that it answers, unless the party has left the map.
function drops.claim(award, id, position)
    local map_id = world.map_id()
    link.request(function()
        return award(id)
    end, function(list)
        if world.is_entered() and world.map_id() == map_id then
            drops.scatter(list, position)
        end
    end)
end

--- Claims a monster's loot. Emits "monster_killed" (guid, monster id, position).
function drops.claim_kill(guid, monster_id, position)
    drops.claim(loot.award_kill, monster_id, position)
    events.emit("monster_killed", guid, monster_id, position)
end

return drops
