-- Steps that many scenarios share.

local STICK, STICK_PULL = { x = 375, y = 210 }, 70
local ARRIVED_WITHIN = 1
-- Seconds of the stepped clock. The party walks round what stands in its way, and some walks of the tour take more
-- than the usual patience: only a fast machine's spare real time used to let them finish.
local WALK_PATIENCE = 90

local steps = {}

function steps.battle()
    return Native.BattleSceneManager.Instance
end

--- Where the party stands.
function steps.position()
    return steps.battle().leadPointManager.leadPoint
end

function steps.distance_to(point)
    return Native.Vector2.Distance(steps.position(), Native.Vector2(point.x, point.y))
end

function steps.wait_for_title()
    wait_for("Title/Play")
    wait_gone("UI_Launch_Loading")
end

--- Waits out a restart. `old_root` is the object "UI" from before it.
function steps.wait_for_new_title(old_root)
    wait_until(function()
        return not old_root:IsAlive()
    end, "the teardown")
    steps.wait_for_title()
end

--- Restarts the game from inside the scripts' update, and waits for the new title. Only the save lasts.
function steps.restart()
    local old_root = wait_for("UI")
    game.eval([[
        require("core.timers").after_frames(1, function()
            Native.Framework.GameFramework.Instance:RestartGame("Boot")
        end)
    ]])
    steps.wait_for_new_title(old_root)
end

--- Waits until the party can be steered, on the map `map_id` if one is given.
function steps.wait_for_world(map_id)
    wait_until(function()
        return game.call("game.world", "is_running") and (not map_id or steps.battle().curMapId == map_id)
            and not steps.battle().pauseBattle and not find("Curtain")
    end, "the party to be in the world")
    wait_for("Hud")
end

function steps.skip_tutorial()
    steps.wait_for_title()
    game.call("game.tutorial", "finish")
end

--- From the launch or the title into the world. A new game is first moved past its prologue and its tutorial.
function steps.enter_world()
    steps.skip_tutorial()
    if game.call("server.player", "is_in_prologue") then
        game.call("server.player", "set_story", '{"storyIndex":3}')
    end
    press("Title/Play")
    steps.wait_for_world()
end

--- Opens the menu and presses an entry.
function steps.choose(entry)
    press("Hud/Menu")
    press(("Menu/%sTile"):format(entry))
end

--- Presses the place where `path` is, whatever covers it, as the tutorial does its target.
function steps.press_through(path)
    local point = point_of(path)
    press({ x = point.x, y = point.y })
end

--- Steers straight towards { x, y } with the joystick until the party is within `within` (1) of it, or until
--- `is_interrupted` answers true.
function steps.walk_to(point, within, is_interrupted)
    hold(STICK)
    wait_until(function()
        local way = (Native.Vector2(point.x, point.y) - steps.position()).Normalized
        move_to({ x = STICK.x + way.x * STICK_PULL, y = STICK.y + way.y * STICK_PULL })
        return steps.distance_to(point) <= (within or ARRIVED_WITHIN) or is_interrupted and is_interrupted()
    end, ("the party to reach %.1f, %.1f"):format(point.x, point.y), WALK_PATIENCE)
    release()
end

--- Takes the party to { x, y } on the same map, without the walk.
function steps.teleport_to(point)
    steps.battle():Teleport(Native.Vector2(point.x, point.y), nil)
    steps.wait_for_world()
end

--- The same in a few frames, without the show.
function steps.jump_to(point)
    local battle, spot = steps.battle(), Native.Vector2(point.x, point.y)
    battle:MoveCameraAndLeadPoint(spot)
    for _, member in pairs(battle.Party:GetHeros()) do
        member:OnResetPos(spot)
    end
    battle:AfterGroupTeleport()
    wait(0.3)
end

return steps
