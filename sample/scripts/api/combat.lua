-- Entry points: hits, deaths and loot.

local bosses = require "game.bosses"
local drops = require "game.drops"
local events = require "core.events"
local screens = require "ui.screens"

local api = {}

api.on_character_dead = events.relay("unit_died")
api.OnSkillArtStateChange = events.relay("skill_art_changed")
api.req_drop_kill = drops.claim_kill

function api.on_character_impact(impact)
    bosses.on_impact(impact)
    events.emit("unit_hit", impact)
end

function api.on_revive()
    screens.open("Revive")
end

function api.GetCanStopBattleUpdate()
    return true
end

return api
