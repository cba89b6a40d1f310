-- Entry points: the start of the battle scene, and what it asks about the player.

local buildings = require "api.buildings"
local events = require "core.events"
local ladder = require "server.ladder"
local player = require "server.player"
local players = require "api.players"
local world = require "game.world"

local DUMMY_FUNCTION = 11

local api = {}

api.req_load_tower_data = world.load_save
api.OnSceneInited = events.relay("scene_started")
api.OnLongTimeNoInput = events.relay("player_idle")
api.OnGCCatchError = Native.Log.Error

function api.GetPlayerInitData()
    local level = player.level()
    local camp_rank, camp_level, title_icon = ladder.rank(), 1, ""
    return {
        level, players.GetFuncIsOpen(DUMMY_FUNCTION), players.getListDummyId(), camp_rank, camp_level,
        buildings.GetOpenedBuildingList(), title_icon,
    }
end

function api.IsShowJoystick()
    return true
end

function api.GetOpenSafeZone()
    return true
end

return api
