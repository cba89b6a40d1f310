-- The scripts' side of an arena fight: its start, its clock and its result. The party fights by itself.

local Countdown = require "core.countdown"
local config = require "config.init"
local events = require "core.events"
local hooks = require "core.hooks"
local ladder = require "server.ladder"
local outing = require "game.outing"
local screens = require "ui.screens"
local text = require "core.text"
local timers = require "core.timers"
local world = require "game.world"

local WON = 1
local SECONDS_TO_GET_READY = 2

local arena = {}

-- { rival, clock }; nil outside the arena.
local fight

local function control()
    return world.battle().pkCtrl
end

local function start()
    screens.block_input(false)
    screens.toast(text.get("Fight!"))
    control():StartPK()
    outing.restart_route()
    world.battle().autoBattleAgent:SetSate(Native.AutoState.HalfAuto)
end

-- The rivals may field the very heroes of the party, so their figures glow red. The tint is added to a picture.
local RIVAL_SHADE = Native.Color(0.3, 0, 0, 1)

local function shade_the_rivals()
    for _, foe in pairs(world.battle().locateManager:GetCampTargetList(Native.RumbleCampEnum.EnemyCamp)) do
        if foe.view then
            foe.view:SetTint(RIVAL_SHADE)
        end
    end
end

local function on_party_placed()
    if fight then
        shade_the_rivals()
        screens.open("RunStatus", arena)
        screens.toast(text.get("Get ready..."))
        fight.cancel_start = timers.after(SECONDS_TO_GET_READY, start)
    end
end

-- A party that has set out from a safe zone leaves it only on arrival, which would send it walking before the start.
local function hold_party()
    if fight and world.battle().pauseBattle then
        world.battle():ForcePlayerIdle(true)
    end
end

local function forget_fight()
    if fight then
        fight.clock:pause()
        if fight.cancel_start then
            fight.cancel_start()
        end
        fight = nil
    end
end

local function count_standing_foes()
    local count = 0
    for _, foe in pairs(world.battle().locateManager:GetCampTargetList(Native.RumbleCampEnum.EnemyCamp)) do
        count = count + (foe.damageable.Dead and 0 or 1)
    end
    return count
end

--- Takes the party to meet one of config.rivals, from a world map or from the result of another fight.
function arena.enter(rival)
    local rules = config.row("tb_pk_contanst", 1)
    outing.set_out()
    fight = {
        rival = rival,
        clock = Countdown.new(rules.pk_time, function()
            control():OnTimeEndPk()
        end),
    }
    control():OnEnterScene(rules.map_id)
end

function arena.leave()
    forget_fight()
    outing.go_home()
end

function arena.is_running()
    return fight ~= nil
end

--- { title, seconds, foes }, for the status screen.
function arena.status()
    return { title = text.get(fight.rival.name), seconds = fight.clock:seconds_left(), foes = count_standing_foes() }
end

-- What follows is the client's to call.

function arena.describe_rival()
    return ladder.describe(fight.rival)
end

function arena.on_ended(result)
    local rival, is_won = fight.rival, result == WON
    local message = is_won and "You have beaten {0}!"
        or fight.clock:seconds_left() > 0 and "The party has fallen to {0}."
        or "Time ran out."
    outing.finish({
        is_won = is_won, message = text.get(message, text.get(rival.name)), on_leave = arena.leave,
        on_again = function()
            arena.enter(rival)
        end,
    }, function()
        local prizes = ladder.settle(rival, is_won)
        hooks.raise("OnRefreshZushiJiebie", ladder.rank())
        return prizes
    end)
end

function arena.pause_clock()
    fight.clock:pause()
end

function arena.resume_clock()
    fight.clock:resume()
end

events.on("party_placed", on_party_placed)
events.on("safe_zone_left", function()
    timers.after_frames(1, hold_party)
end)
events.on("world_left", forget_fight)
events.on("world_held", function(is_held)
    if fight then
        fight.clock:hold(is_held)
    end
end)

return arena
