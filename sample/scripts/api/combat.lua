-- Entry points: hits, deaths and loot.

local arena = require "game.arena"
local bosses = require "game.bosses"
local drops = require "game.drops"
local dungeon = require "game.dungeon"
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

--- In the arena a wipe is the end of the fight, which "on_pk_end" reports.
function api.on_revive()
    if dungeon.is_running() then
        dungeon.on_wipe()
    elseif not arena.is_running() then
        screens.open("Revive")
    end
end

function api.GetCanStopBattleUpdate()
    return true
end

return api
