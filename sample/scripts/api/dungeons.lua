-- Entry points: dungeon runs.

local dungeon = require "game.dungeon"

local api = {}

api.GetChallengeListMonster = dungeon.monsters
api.OnTeleportInFinish = dungeon.on_arrived
api.on_resume_dungeon_timer = dungeon.resume_clock
api.on_pause_dungeon_timer = dungeon.pause_clock
api.on_dungeon_skill_auto_use = dungeon.on_item_used
api.on_dungeon_failed = dungeon.on_failed

return api
