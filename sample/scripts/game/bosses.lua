-- Puts a big boss's bars on the screen for as long as the party fights it.

local config = require "config.init"
local events = require "core.events"
local screens = require "ui.screens"
local timers = require "core.timers"

local BIG_BOSS = 5
local SECONDS_TO_LOSE_INTEREST = 6

local bosses = {}

-- { monster, bar, share } of the boss that was hit last; nil while there is no such fight.
local fight
local cancel_timeout

local function end_fight()
    if fight then
        fight = nil
        cancel_timeout()
        screens.close("BossBar")
    end
end

--- Follows the client's report of a hit or a heal. Emits "boss_hit".
function bosses.on_impact(impact)
    if impact.receiverCamp ~= Native.RumbleCampEnum.Monster then
        return
    end
    local monster = config.row("tb_monster", impact.receiverCid)
    if monster.mon_type ~= BIG_BOSS then
        return
    elseif impact.isDead then
        return end_fight()
    end

    if fight then
        cancel_timeout()
    else
        fight = {}
    end
    cancel_timeout = timers.after(SECONDS_TO_LOSE_INTEREST, end_fight)

    local is_new = fight.monster ~= monster
    fight.monster, fight.bar, fight.share = monster, impact.curHpLv, impact.receiverCurHp / impact.curMaxHp
    if is_new then
        screens.open("BossBar", fight)
    end
    events.emit("boss_hit")
end

events.on("map_entered", end_fight)
events.on("world_left", end_fight)

return bosses
