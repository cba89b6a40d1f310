-- Entry points: the characters that stand on a map.

local config = require "config.init"
local dealings = require "game.dealings"
local npcs = require "server.npcs"
local portals = require "server.portals"
local roster = require "server.roster"
local world = require "game.world"

local api = {}

-- A mercenary may also have been hired from the list of heroes.
local function has_business(id)
    local row = config.row("tb_npc", id)
    return not npcs.is_paid_off(id) and not (row.npc_type == npcs.MERCENARY and roster.has(row.value))
end

api.do_npc_function = dealings.use
api.req_npc_drop = dealings.pay
api.on_feed_over_npc = dealings.on_fed
api.req_npc_op = dealings.claim_reward
api.check_npc_is_unlock = npcs.is_unlocked
api.check_npc_can_interaction = has_business

--- Asked in every frame, for each character in view.
function api.check_npc_can_show(id)
    local row = config.row("tb_npc", id)
    if row.npc_type == npcs.WORLD_PORTAL then
        return portals.mark(id) ~= nil and world.map_id() == row.map
    end
    return has_business(id)
end

--- What has been paid so far: a list of { cid, count }.
function api.get_npc_costed(id)
    local list = {}
    for item, count in pairs(npcs.paid(id)) do
        list[#list + 1] = { cid = item, count = count }
    end
    return list
end

return api
