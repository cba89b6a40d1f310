-- The four dungeons: won on either auto mode and by hand, lost to a wipe and to the clock, and left in mid-run.

local runs = require "lib.runs"
local steps = require "lib.steps"

local GOLD = 2

local function foes()
    return text_of("RunStatus/Foes/Count")
end

local function wait_for_foes(count)
    wait_until(function()
        return foes() == count
    end, count .. " foes", 60)
end

local function first_monster()
    return wait_until(function()
        local monsters = runs.units("Monster")
        return #monsters > 0 and monsters[0]
    end, "a monster")
end

local function has_item(slot)
    return find(("RunControls/Slot%d/Icon"):format(slot)) ~= nil
end

local function train_on_half_auto()
    local home = steps.position()
    runs.enter_dungeon("Yard")
    runs.set_auto("Half auto")
    assert_equal(foes(), "4/4", "the first wave")
    wait_for_foes("3/4")
    screenshot("yard")
    runs.wait_for_stage("Wave 3/3")
    wait_for_foes("6/6")
    runs.wait_for_result("Victory!")
    screenshot("victory")
    assert(has_item(0) and has_item(1), "half auto should leave the items alone")
    runs.assert_notices({
        on_before_switch_map = 1, OnTeleportInFinish = 1, GetChallengeListMonster = 3,
    }, "in the yard")

    runs.go_home()
    assert(steps.distance_to(home) < 1, "the party should be back where it set out")
    runs.assert_notices({ on_before_switch_map = 1 }, "on the way home")
end

local function rob_the_vault_by_hand()
    runs.enter_dungeon("Vault")
    runs.set_auto("Auto off")
    local gold, hog = game.call("server.bag", "count", GOLD), first_monster()
    press("RunControls/Slot0")
    wait_until(function()
        return hog.damageable.curHp < hog.damageable.maxHp
    end, "the firebomb to land", 2)
    assert(not has_item(0) and has_item(1), "one item should be spent")
    wait_for("drop_item")

    steps.walk_to({ x = 8.5, y = 10 })
    wait(6)
    screenshot("vault")
    runs.wait_for_result("Victory!")
    assert(not find("drop_item"), "the coins should have been gathered")
    assert(game.call("server.bag", "count", GOLD) >= gold + 140, "7000 damage should pay 140 coins")

    game.eval([[require("config.init").row("tb_battle_setting", 4).time = 3]])
    press("RunResult/Again")
    runs.wait_for_stage("Gold rush")
    runs.wait_for_result("Defeat")
    assert_equal(text_of("RunStatus/Time/Count"), "0:00", "the clock")
    screenshot("time_out")
    runs.go_home()
    runs.assert_notices({
        on_before_switch_map = 3, OnTeleportInFinish = 2, GetChallengeListMonster = 2, on_dungeon_failed = 1,
    }, "in the vault")
end

-- At the door no foe is in sight yet, so only the tonic can have done the healing.
local function drink_the_tonic()
    local health = steps.battle().locateManager.playerGroupCtrl.leader.damageable
    health.curHp = 100
    wait(0.5)
    assert_equal(health.curHp, 100, "the leader's hit points before the tonic")
    press("RunControls/Slot2")
    wait_until(function()
        return health.curHp > 100
    end, "the tonic to work", 1)
end

local function clear_the_crypt_after_a_wipe()
    runs.enter_dungeon("Crypt")
    drink_the_tonic()
    runs.set_auto("Half auto")
    runs.fall_until("Revive/Panel")
    local time_left = text_of("RunStatus/Time/Count")
    wait(2)
    screenshot("wipe")
    assert_equal(text_of("RunStatus/Time/Count"), time_left, "the clock while the party lies dead")
    press("Revive/Here")
    runs.wait_for_stage("Layer 2/2")
    wait(5)
    screenshot("boss")
    runs.wait_for_result("Victory!")
    runs.assert_notices({
        on_before_switch_map = 2, OnTeleportInFinish = 2, GetChallengeListMonster = 2, on_revive = 1,
    }, "in the crypt")

    press("RunResult/Again")
    runs.wait_for_stage("Layer 1/2")
    assert_equal(foes(), "5/5", "the monsters of a new start")
    wait_until(function()
        return foes() ~= "5/5"
    end, "the first kill", 60)
    screenshot("crypt")
    runs.turn_back()
    runs.assert_notices({
        on_before_switch_map = 2, OnTeleportInFinish = 1, GetChallengeListMonster = 1,
    }, "after a new start")
end

local function climb_the_tower_on_full_auto()
    runs.enter_dungeon("Tower")
    runs.set_auto("Full auto")
    local first_floor_hp = first_monster().damageable.maxHp
    runs.wait_for_stage("Floor 2/3")
    assert_equal(first_monster().damageable.maxHp, 2 * first_floor_hp, "a monster's hit points on the second floor")
    runs.wait_for_stage("Floor 3/3")
    wait(3)
    screenshot("tower")
    runs.wait_for_result("Victory!")
    runs.assert_notices({
        on_before_switch_map = 1, OnTeleportInFinish = 1, GetChallengeListMonster = 3, on_dungeon_skill_auto_use = 5,
    }, "in the tower")

    -- The tower grants no revival.
    runs.go_home()
    runs.enter_dungeon("Tower")
    runs.set_auto("Half auto")
    runs.fall_until("RunResult/Panel")
    runs.wait_for_result("Defeat")
    runs.assert_notices({
        on_before_switch_map = 2, OnTeleportInFinish = 1, GetChallengeListMonster = 1, on_revive = 1,
        on_dungeon_failed = 1,
    }, "in a wipe")
end

local function leave_the_scene_in_mid_run()
    press("RunResult/Again")
    runs.wait_for_stage("Floor 1/3")
    wait_for("Part_IconDamageNum")
    steps.choose("Title")
    steps.enter_world()
    assert(game.call("game.travel", "is_possible") and not find("RunStatus"), "the game should go on outside")

    runs.enter_dungeon("Yard")
    -- One blow may fell two, so the count can pass over 3/4.
    wait_until(function()
        return foes() ~= "4/4"
    end, "the first of the wave to fall", 60)
    assert_equal(text_of("RunStatus/Title"), "Wave 1/3", "the stage when the party turns back")
    runs.turn_back()
    runs.assert_notices({
        on_before_switch_map = 3, OnTeleportInFinish = 2, GetChallengeListMonster = 2,
    }, "around a change of scene")
end

steps.enter_world()
runs.count_notices({
    "on_before_switch_map", "OnTeleportInFinish", "GetChallengeListMonster", "on_revive", "on_dungeon_failed",
    "on_dungeon_skill_auto_use",
})
train_on_half_auto()
rob_the_vault_by_hand()
clear_the_crypt_after_a_wipe()
climb_the_tower_on_full_auto()
leave_the_scene_in_mid_run()
