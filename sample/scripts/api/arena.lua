-- Entry points: the arena.

local events = require "core.events"

local api = {}

api.on_pk_end = events.relay("arena_ended")
api.on_resume_pk_timer = events.relay("arena_timer_resumed")
api.on_pause_pk_timer = events.relay("arena_timer_paused")

function api.get_pk_enemy_camp_info()
    return {}
end

return api
