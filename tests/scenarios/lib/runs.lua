-- Steps for the dungeons and the arena.

local steps = require "lib.steps"

local RUN_SECONDS = 200

local runs = {}

--- The units of a camp, such as "Monster" or "EnemyCamp". The list counts from 0.
function runs.units(camp)
    return steps.battle().locateManager:GetCampTargetList(Native.RumbleCampEnum[camp])
end

--- From now on, counts the client's calls of these entry points.
function runs.count_notices(names)
    game.eval([[
        local api = require "api.init"
        notices = {}
        for _, name in ipairs(...) do
            local entry_point = api[name]
            api[name] = function(...)
                notices[name] = (notices[name] or 0) + 1
                return entry_point(...)
            end
        end
    ]], names)
end

--- Checks how often each has come since the last check. Those left out must not have come at all.
function runs.assert_notices(expected, when)
    local counted = game.eval("local counted = notices; notices = {}; return counted")
    for name in pairs(counted) do
        expected[name] = expected[name] or 0
    end
    for name, count in pairs(expected) do
        assert_equal(counted[name] or 0, count, ("calls of %s %s"):format(name, when))
    end
end

--- Waits until the fight has begun under the caption `title`, such as "Floor 2/3".
function runs.wait_for_stage(title)
    wait_until(function()
        return find("RunStatus/Title") and text_of("RunStatus/Title") == title and not find("Curtain")
            and not find("InputBlocker") and not find("RunResult") and not steps.battle().pauseBattle
    end, title, RUN_SECONDS)
end

--- `name` is "Yard", "Vault", "Crypt" or "Tower".
function runs.enter_dungeon(name)
    steps.choose("Dungeons")
    wait(0.3)
    screenshot("dungeons")
    press(("Dungeons/%s/Go"):format(name))
    steps.wait_for_world()
    wait_for("RunControls")
end

--- Challenges the rival at this place of the list.
function runs.enter_arena(place)
    steps.choose("Arena")
    wait(0.3)
    screenshot("rivals")
    press(("Arena/Rival%d/Go"):format(place))
    wait_for("RunStatus")
end

--- `caption` is "Auto off", "Half auto" or "Full auto".
function runs.set_auto(caption)
    while text_of("RunControls/Auto/Text") ~= caption do
        press("RunControls/Auto")
        wait_frames(2)
    end
end

--- `title` is "Victory!" or "Defeat".
function runs.wait_for_result(title)
    wait_until(function()
        return find("RunResult/Title")
    end, "the result", RUN_SECONDS)
    assert_equal(text_of("RunResult/Title"), title, "the result")
    wait(0.3)
end

local function wait_for_home()
    wait_until(function()
        return game.call("game.travel", "is_possible") and steps.battle().pauseBattle
    end, "the party to land at home")
    steps.wait_for_world()
end

--- From the result back to the world.
function runs.go_home()
    press("RunResult/Leave")
    wait_for_home()
end

--- Back to the world in the middle of a fight.
function runs.turn_back()
    press("RunStatus/Leave")
    press("Confirm/Yes")
    wait_for_home()
end

--- Brings about a wipe: until `path` shows, the members have one hit point and the monsters all of theirs.
function runs.fall_until(path)
    wait_until(function()
        for _, member in pairs(steps.battle().Party:GetHeros()) do
            member.damageable.curHp = math.min(member.damageable.curHp, 1)
        end
        for _, monster in pairs(runs.units("Monster")) do
            monster.damageable.curHp = monster.damageable.maxHp
        end
        return find(path)
    end, "the party to fall", RUN_SECONDS)
end

return runs
