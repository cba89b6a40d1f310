-- The scripts' side of a dungeon run: its clock, its battle items, and the way from each stage to the next.
-- Emits "run_changed" when the items or the auto mode have changed.

local Countdown = require "core.countdown"
local clock = require "timer.core"
local curtain = require "ui.curtain"
local dungeons = require "server.dungeons"
local events = require "core.events"
local hooks = require "core.hooks"
local outing = require "game.outing"
local screens = require "ui.screens"
local text = require "core.text"
local timers = require "core.timers"
local world = require "game.world"

local Type, AutoState = Native.DungeonTypeEnum, Native.AutoState

local WATCH_SECONDS, SECONDS_BETWEEN_WAVES = 0.1, 1.5
local STAGE_NAMES = {
    [Type.Normal] = "Layer {0}/{1}", [Type.Tower] = "Floor {0}/{1}", [Type.LianGong] = "Wave {0}/{1}",
    [Type.Pig] = "Gold rush",
}

local dungeon = {}

-- { offer, stage, phase, limit, items by slot, revivals, damage }; nil outside a dungeon.
-- The phase is "arriving" (until the party is released), "fighting", "resting" (between waves) or "waiting".
local run
local auto_mode = AutoState.None

local function control()
    return world.battle().dungeonCtrl
end

local function is_fighting()
    return run ~= nil and run.phase == "fighting"
end

local function set_phase(phase)
    run.phase = phase
    world.battle().autoBattleAgent:SetSate(is_fighting() and auto_mode or AutoState.None)
    if is_fighting() then
        screens.block_input(false)
        control():ResumeTimer()
    else
        control():PauseTimer()
    end
end

-- Answers the map of the present stage, which the client takes from the scene's dungeon position.
local function aim_at_stage()
    local map_id = dungeons.map_of(run.offer, run.stage)
    world.battle().sceneData.fubenPosInfo = Native.MapPosInfo(map_id, Native.Vector2.Zero, true)
    return map_id
end

-- Fills up to `count` empty slots. The client counts slots from 0.
local function hand_out_items(count)
    for place, id in ipairs(run.offer.setting.item_value) do
        if count > 0 and not run.items[place - 1] then
            count = count - 1
            run.items[place - 1] = id
            hooks.raise("OnDungeonSkillGet", place - 1, id)
        end
    end
    events.emit("run_changed")
end

local function finish(is_won, message)
    local offer, damage = run.offer, run.damage
    outing.finish({
        is_won = is_won, message = message, on_leave = dungeon.leave,
        on_again = function()
            dungeon.enter(offer)
        end,
    }, function()
        return dungeons.settle(offer, is_won, damage)
    end)
end

local function fail(message)
    run.failure = message
    set_phase("waiting")
    control():OnDungeonFailed()
end

-- Every floor is the same room, so the party is put back at its door behind the curtain.
local function climb()
    local battle = world.battle()
    battle:MoveCameraAndLeadPoint(battle.loadMapOpt.position)
    control():OnNextTower()
    battle:FastTeleport1(battle.loadMapOpt.position)
    outing.restart_route()
    run.phase = "arriving"
    curtain.open()
end

local function send_wave()
    control():GoNextBoShu()
    outing.restart_route()
    run.phase = "arriving"
end

local function go_on()
    if run.stage == #run.offer.stages then
        return finish(true, text.get("{0} is cleared!", text.get(run.offer.row.name)))
    end

    run.stage = run.stage + 1
    hand_out_items(1)
    if run.offer.type == Type.LianGong then
        run.phase, run.next_wave_at = "resting", clock.unscaled_time() + SECONDS_BETWEEN_WAVES
        screens.toast(text.get("Here they come!"))
    elseif run.offer.type == Type.Tower then
        curtain.close(climb)
    else
        control():NextLayer(run.stage, aim_at_stage())
    end
end

local function clear_stage()
    set_phase("waiting")
    control():OnNext(go_on)

    -- Except between waves, the client holds the party still while the loot flies in.
    if world.battle().pauseBattle then
        screens.close_all("dialog")
        screens.block_input(true)
        world.battle():EnableJoystick(false)
    end
end

local function watch()
    if not run or not world.is_running() or world.party():CheckGroupDead() then
        return
    elseif run.phase == "resting" and clock.unscaled_time() >= run.next_wave_at then
        send_wave()
    elseif run.phase == "arriving" and not world.battle().pauseBattle then
        set_phase("fighting")
    elseif is_fighting() and world.battle().locateManager.CurCount <= 0 then
        clear_stage()
    end
end

local function count_damage(unit, damage)
    if run and unit.camp == Native.RumbleCampEnum.Monster then
        run.damage = run.damage + damage
    end
end

local function forget_run()
    if run then
        run.limit:pause()
        run = nil
    end
end

--- Starts a run of one of server.dungeons' offers, from a world map or from the result of another.
function dungeon.enter(offer)
    outing.set_out()
    run = {
        offer = offer, stage = 1, phase = "waiting", items = {}, revivals = offer.setting.resurrection, damage = 0,
        limit = Countdown.new(offer.setting.time, function()
            fail(text.get("Time ran out."))
        end),
    }
    control():StartDungeon(offer.type, offer.row.id, aim_at_stage(), run.stage, #offer.stages)
    hand_out_items(#offer.setting.item_value)
end

function dungeon.leave()
    forget_run()
    outing.go_home()
end

function dungeon.is_running()
    return run ~= nil
end

--- { title, seconds, foes }, for the status screen.
function dungeon.status()
    local registry = world.battle().locateManager
    return {
        title = text.get(STAGE_NAMES[run.offer.type], run.stage, #run.offer.stages),
        seconds = run.limit:seconds_left(),
        foes = ("%d/%d"):format(registry.CurCount, registry.MaxCount),
    }
end

function dungeon.auto_mode()
    return auto_mode
end

--- The mode is kept from run to run, and rests between fights.
function dungeon.set_auto_mode(mode)
    auto_mode = mode
    if is_fighting() then
        world.battle().autoBattleAgent:SetSate(mode)
    end
    events.emit("run_changed")
end

function dungeon.item_in(slot)
    return run.items[slot]
end

--- The item that the run hands out in that slot at each stage, or nil for a slot that it leaves empty.
function dungeon.offered_item(slot)
    return run.offer.setting.item_value[slot + 1]
end

function dungeon.use_item(slot)
    local id = run.items[slot]
    if id and is_fighting() then
        hooks.raise("OnDungeonSkillUse", slot, id)
        dungeon.on_item_used(slot)
    end
end

-- What follows is the client's to call.

function dungeon.monsters()
    return run and dungeons.monsters_of(run.offer, run.stage)
end

function dungeon.on_arrived()
    run.phase = "arriving"
    screens.open("RunStatus", dungeon)
    screens.open("RunControls")
end

function dungeon.on_item_used(slot)
    run.items[slot] = nil
    events.emit("run_changed")
end

function dungeon.on_wipe()
    local function give_up()
        fail(text.get("The party has fallen."))
    end

    if run.failure then
        return
    elseif run.revivals == 0 then
        return give_up()
    end

    local phase = run.phase
    set_phase("waiting")
    screens.close_all("dialog")
    screens.open("Revive", {
        on_retreat = give_up,
        on_revived = function()
            run.revivals = run.revivals - 1
            set_phase(phase)
        end,
    })
end

function dungeon.on_failed()
    finish(false, run.failure)
end

function dungeon.pause_clock()
    run.limit:pause()
end

function dungeon.resume_clock()
    run.limit:resume()
end

-- Unlike "on_character_impact", this hook also tells of the battle items' hits.
hooks.listen_to_battle("OnDamageHitDel", count_damage)

events.on("world_left", forget_run)
events.on("world_held", function(is_held)
    if run then
        run.limit:hold(is_held)
    end
end)
timers.every(WATCH_SECONDS, watch)

return dungeon
