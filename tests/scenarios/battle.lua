-- A fight from first contact to loot, a big boss's bars, and a wipe with its revival.

local steps = require "lib.steps"

local EXPERIENCE, GOLD = 1, 2
local SLIME_MEADOW = { x = 51, y = 19 }
local OGRE_RUIN = { x = 32.5, y = 55 }
local GOLEM = 111

local function owned(item)
    return game.call("server.bag", "count", item)
end

local function party()
    return steps.battle().Party
end

local function for_each_member(visit)
    for _, member in pairs(party():GetHeros()) do
        visit(member.damageable)
    end
end

local function count_dead()
    local dead = 0
    for_each_member(function(health)
        dead = dead + (health.Dead and 1 or 0)
    end)
    return dead
end

local function fight_slimes()
    local experience, gold = owned(EXPERIENCE), owned(GOLD)
    steps.teleport_to(SLIME_MEADOW)
    for _, sight in ipairs({ "Part_IconDamageNum", "hp_bar/hp", "skill_mark_circle", "bright_arrow", "meteor" }) do
        wait_for(sight)
    end
    screenshot("fight")

    wait_for("drop_item")
    wait_for_text("XP")
    screenshot("loot")
    assert(owned(EXPERIENCE) > experience and owned(GOLD) > gold, "a kill should pay experience and gold")
    wait_gone("drop_item")
    assert_equal(count_dead(), 0, "members lost to slimes")
end

local function summon(monster_id)
    local placement = Native.MapContentInfo()
    placement.cfgId, placement.localPos = monster_id, steps.position() + Native.Vector2(0, 3)
    steps.battle().locateManager:AddGMMonsterInfo(placement)
    return wait_until(function()
        local hostile = party().leader.skillCtrl.nearestHostile
        return hostile and hostile.info.curInfo.configId == monster_id and hostile
    end, "the party to notice the monster")
end

local function lock_last_hit_points(is_locked)
    for_each_member(function(health)
        health.lockHp = is_locked
    end)
end

-- Each bar is cut down to its last hit point, which the party then takes. It is too young to survive this unaided.
local function fight_the_golem()
    lock_last_hit_points(true)
    local golem = summon(GOLEM)
    for bars_left = 3, 1, -1 do
        wait_until(function()
            return find("BossBar/Count") and text_of("BossBar/Count") == "x" .. bars_left
        end, "bar " .. bars_left)
        wait(1)
        screenshot("golem_" .. bars_left)
        golem.damageable.curHp = 1
    end
    wait_until(function()
        return golem.damageable.Dead
    end, "the golem to fall")
    lock_last_hit_points(false)
    assert(not find("BossBar"), "the bar should go with the boss")
    wait_for("eft_zbdl_fense")
    wait(0.9)
    screenshot("golem_loot")
end

-- Nobody is given more than the last hit point, so the next blow of the ogre's is the end of whoever it finds.
local function fall_to_the_ogre()
    steps.teleport_to(OGRE_RUIN)
    local saw_countdown = false
    wait_until(function()
        for_each_member(function(health)
            health.curHp = math.min(health.curHp, 1)
        end)
        saw_countdown = saw_countdown or find("reviveicon") ~= nil
        return find("Revive/Panel")
    end, "the party to fall", 60)
    assert(saw_countdown, "a fallen hero should show a countdown")
    assert_equal(steps.battle().state, Native.BattleState.Stop, "the battle's state behind the window")
    wait(0.3)
    screenshot("wipe")
end

local function revive(answer)
    press("Revive/" .. answer)
    steps.wait_for_world()
    wait_until(function()
        return count_dead() == 0
    end, "everyone to stand again")
end

steps.enter_world()
fight_slimes()
fight_the_golem()

fall_to_the_ogre()
revive("Here")
assert(steps.distance_to(OGRE_RUIN) < 3, "the party should stand where it fell")

fall_to_the_ogre()
revive("Retreat")
assert(steps.distance_to(OGRE_RUIN) > 20, "the party should have left the ruin")
