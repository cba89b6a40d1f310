-- Entry points: dungeon runs.

local events = require "core.events"

local api = {}

api.OnTeleportInFinish = events.relay("dungeon_entered")
api.on_dungeon_failed = events.relay("dungeon_failed")
api.on_resume_dungeon_timer = events.relay("dungeon_timer_resumed")
api.on_pause_dungeon_timer = events.relay("dungeon_timer_paused")
api.on_dungeon_skill_auto_use = events.relay("dungeon_item_used")

function api.GetChallengeListMonster()
    return {}
end

return api
