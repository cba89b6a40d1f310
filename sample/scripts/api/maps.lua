-- Entry points: loading maps and moving between them.

local events = require "core.events"
local travel = require "game.travel"
local world = require "game.world"

local api = {}

api.OnStartLoadMap = events.relay("map_load_started")
api.close_loading = events.relay("map_blocks_shown")
api.onMapLoadFinished = events.relay("map_shown")
api.on_load_map_finished = travel.arrive
api.on_load_map_failed = travel.report_failure

api.on_before_switch_map = travel.depart
api.OnSwtichMap = Native.BattleEvent.OnSwitchMap
api.OnSendSwitchMap = events.relay("map_switched")
api.OnPlayerGroupIn = events.relay("party_placed")
api.set_active_mask = travel.set_teleporting

api.OnMapMove = world.keep_place
api.OnEnterMapBlock = events.relay("block_entered")
api.on_enter_safe_zone = events.relay("safe_zone_entered")
api.on_exit_safe_zone = events.relay("safe_zone_left")

return api
