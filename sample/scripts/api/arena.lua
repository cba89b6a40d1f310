-- Entry points: the arena.

local arena = require "game.arena"

local api = {}

api.get_pk_enemy_camp_info = arena.describe_rival
api.on_resume_pk_timer = arena.resume_clock
api.on_pause_pk_timer = arena.pause_clock
api.on_pk_end = arena.on_ended

return api
