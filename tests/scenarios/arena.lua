-- The arena: a win straight after a dungeon, a wipe, a time-out, and leaving in mid-fight.

local runs = require "lib.runs"
local steps = require "lib.steps"

local GANG, RED_BEARDS, DAWN_GUARD = 1, 2, 3

local function foes()
    return runs.units("EnemyCamp")
end

local function assert_one_fight(wipes, when)
    runs.assert_notices({
        on_before_switch_map = 1, get_pk_enemy_camp_info = 1, OnPlayerGroupIn = 1, on_resume_pk_timer = 1,
        on_pause_pk_timer = 1, on_pk_end = 1, on_revive = wipes,
    }, when)
end

local function go_home()
    runs.go_home()
    assert_equal(#foes(), 0, "rivals outside the arena")
    runs.assert_notices({ on_before_switch_map = 1 }, "on the way home")
end

local function win()
    runs.enter_arena(RED_BEARDS)
    assert_equal(#foes(), 4, "three heroes and a mount")
    wait(1.5)
    screenshot("ready")
    for _, foe in pairs(foes()) do
        assert_equal(foe.damageable.curHp, foe.damageable.maxHp, "a rival's hit points before the start")
    end
    assert(steps.battle().locateManager.playerGroupCtrl.leader.position.y < 10, "the party should wait on its side")
    wait(4)
    screenshot("fight")
    runs.wait_for_result("Victory!")
    screenshot("victory")
    assert_equal(steps.battle().sceneData.zuShiJiebie, 3, "the rank after beating an equal")
    assert_one_fight(0, "in a won fight")
    go_home()
end

local function lose()
    runs.enter_arena(DAWN_GUARD)
    assert_equal(steps.battle().pkCtrl.zushiJiebie, 4, "the rival's rank")
    runs.wait_for_result("Defeat")
    screenshot("defeat")
    assert(find_text("has fallen") and not find("Revive"), "a wipe should end the fight")
    assert_one_fight(1, "in a lost fight")
end

local function run_out_of_time()
    game.eval([[require("config.init").row("tb_pk_contanst", 1).pk_time = 4]])
    press("RunResult/Again")
    wait_gone("RunResult")
    runs.wait_for_result("Defeat")
    assert(find_text("Time ran out"), "the clock should end the fight")
    wait(3)
    assert_one_fight(0, "in a time-out")
    go_home()
end

local function turn_back()
    game.eval([[require("config.init").row("tb_pk_contanst", 1).pk_time = 60]])
    runs.enter_arena(GANG)
    wait_for("Part_IconDamageNum")
    runs.turn_back()
    assert(#foes() == 0 and not steps.battle().pkCtrl.inPK, "the arena should be over")
    steps.walk_to(steps.position() + Native.Vector2(0, 3))
end

steps.enter_world()
runs.enter_dungeon("Yard")
runs.turn_back()
runs.count_notices({
    "on_before_switch_map", "get_pk_enemy_camp_info", "OnPlayerGroupIn", "on_resume_pk_timer", "on_pause_pk_timer",
    "on_pk_end", "on_revive",
})
win()
lose()
run_out_of_time()
turn_back()
