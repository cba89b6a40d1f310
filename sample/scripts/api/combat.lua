-- Entry points: hits, deaths and loot.

local events = require "core.events"
local world = require "game.world"

local api = {}

api.on_character_impact = events.relay("unit_hit")
api.on_character_dead = events.relay("unit_died")
api.OnSkillArtStateChange = events.relay("skill_art_changed")
api.req_drop_kill = events.relay("monster_killed")
api.on_revive = world.offer_revival

function api.GetCanStopBattleUpdate()
    return true
end

return api
