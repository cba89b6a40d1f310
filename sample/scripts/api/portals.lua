-- Entry points: the town portal and the world portal.

local events = require "core.events"
local gates = require "game.gates"
local portals = require "server.portals"
local travel = require "game.travel"

local VILLAGE_SQUARE = { 32, 17 }

local api = {}

api.OnCreatePortal = gates.keep_town_portal
api.OnTeleportBefore = travel.is_possible
api.OnTeleportFinish = events.relay("portal_used")
api.req_npc_mark = gates.mark

function api.GetReturnVillagePortalPos()
    return VILLAGE_SQUARE
end

function api.get_npc_mark_info(id)
    local mark = portals.mark(id)
    return { mark ~= nil, mark or { 0, 0 } }
end

return api
