-- The town portal, which the player opens, and the world portal, which a monster's death does.

local config = require "config.init"
local hooks = require "core.hooks"
local link = require "server.link"
local npcs = require "server.npcs"
local portals = require "server.portals"
local screens = require "ui.screens"
local text = require "core.text"
local travel = require "game.travel"
local world = require "game.world"

local BESIDE_THE_PARTY = Native.Vector2(0, 1.5)

local gates = {}

function gates.can_open_town_portal()
    return travel.is_possible() and not world.battle().enterSafeZone
end

function gates.open_town_portal()
    if gates.can_open_town_portal() then
        local spot = world.battle().mapManager:GetNearestWalkablePos(world.position() + BESIDE_THE_PARTY)
        world.battle().portalCtrl:CreatePortal(world.map_id(), world.map_id(), spot)
    end
end

--- The client opens the portal again after each map load, from what it is given back here.
function gates.keep_town_portal(map_id, position, is_open)
    portals.set_town_portal(is_open and { map = map_id, x = position.x, y = position.y } or nil)
    world.battle():OnSetPortalPosInfo(world.place_info(portals.town_portal()))
end

--- The client reports the place of every character that is used; only a world portal's is worth keeping.
function gates.mark(id, x, y)
    local row = config.row("tb_npc", id)
    if row.npc_type ~= npcs.WORLD_PORTAL then
        return
    end

    link.request(function()
        portals.set_mark(id, x, y)
    end, function()
        hooks.raise("OnNotifyNpcMark", id)
        screens.news(text.get("The {0} has opened!", text.get(row.game_name)))
    end)
end

return gates
