-- The vocabulary of a scenario; docs/testing.md describes it. Times are seconds of the stepped clock.

local FRAMES_PER_SECOND = 60
local DEFAULT_PATIENCE = 30
local REAL_PATIENCE = 8

local Input, Vector2 = Native.InputQueue, Native.Vector2
local Sight = Native.Wayfarer.App.Scenarios.Sight
local tools

-- Waiting

function wait_frames(count)
    for _ = 1, count or 1 do
        coroutine.yield()
    end
end

function wait(seconds)
    wait_frames(math.ceil(seconds * FRAMES_PER_SECOND))
end

-- The stepped clock outruns sockets and other processes, so a wait that is overdue also gets some real time.
function wait_until(condition, what, patience)
    local frames_left, real_start = (patience or DEFAULT_PATIENCE) * FRAMES_PER_SECOND, tools.RealSeconds
    while true do
        local result, reason = condition()
        if result then
            return result
        end
        frames_left = frames_left - 1
        if frames_left < 0 then
            if tools.RealSeconds - real_start > REAL_PATIENCE then
                error(("gave up waiting for %s%s"):format(what or "a condition", reason and ": " .. reason or ""), 2)
            end
            tools:Idle()
        end
        coroutine.yield()
    end
end

-- Looking

function find(path)
    return Sight.Find(path)
end

function find_text(fragment)
    return Sight.FindText(fragment)
end

function wait_for(path, patience)
    return wait_until(function() return find(path) end, path, patience)
end

function wait_for_text(fragment, patience)
    return wait_until(function() return find_text(fragment) end, ('the text "%s"'):format(fragment), patience)
end

function wait_gone(path, patience)
    wait_until(function() return not find(path) end, path .. " to go", patience)
end

-- A place on the screen: what point_of answers, or a table such as { 10, 20 } or { x = 10, y = 20 }.
local function is_point(target)
    return type(target) == "table" or getmetatable(target) == "Vector2"
end

local function object_of(target)
    return type(target) == "string" and wait_for(target) or target.Transform.SceneObject
end

function text_of(target)
    return Sight.TextOf(object_of(target))
end

function point_of(target)
    if type(target) == "table" then
        return Vector2(target.x or target[1], target.y or target[2])
    elseif is_point(target) then
        return target
    end
    return Sight.ScreenPointOf(object_of(target))
end

function screenshot(name)
    tools:Screenshot(name)
end

-- Acting

-- Like a player, waits until the target is in reach and has stopped sliding about.
local function aim_at(target)
    if is_point(target) then
        return point_of(target)
    end
    local last
    return wait_until(function()
        local object = type(target) == "string" and find(target) or type(target) ~= "string" and object_of(target)
        if not object then
            return nil, "there is no such object"
        end
        local obstacle, point = Sight.ObstacleTo(object), Sight.ScreenPointOf(object)
        local is_steady = last and Vector2.Distance(last, point) < 4
        last = point
        return not obstacle and is_steady and point, obstacle or "it keeps moving"
    end, ("a chance to press %s"):format(target))
end

function hold(target)
    local point = aim_at(target)
    Input.PressPointer(point)
    wait_frames(1)
    return point
end

function move_to(target)
    Input.MovePointer(point_of(target))
    wait_frames(1)
end

function release(target)
    Input.ReleasePointer(target and point_of(target) or Native.Pointer.Position)
    wait_frames(2)
end

function press(target)
    hold(target)
    release()
end

function press_text(fragment)
    press(wait_for_text(fragment))
end

function drag(from, to, seconds)
    local start, finish = hold(from), point_of(to)
    local steps = math.ceil((seconds or 0.3) * FRAMES_PER_SECOND)
    for step = 1, steps do
        Input.MovePointer(Vector2.Lerp(start, finish, step / steps))
        wait_frames(1)
    end
    release()
end

function press_key(name, seconds)
    Input.PressKey(Native.Key[name])
    wait(seconds or 1 / FRAMES_PER_SECOND)
    Input.ReleaseKey(Native.Key[name])
    wait_frames(1)
end

function type_text(text)
    Input.TypeText(text)
    wait_frames(2)
end

-- Checking

function assert_equal(actual, expected, what)
    if actual ~= expected then
        error(("%s is %s, not %s"):format(what or "the value", actual, expected), 2)
    end
end

function expect_error(fragment)
    tools:ExpectError(fragment)
end

function expect_quit()
    tools.ExpectsQuit = true
end

-- The game's own scripts, which live in another Lua state

game = {}

function game.eval(source, ...)
    local results = tools:RunInGame(source, table.pack(...))
    return table.unpack(results or {}, 1, results and results.n or 0)
end

function game.call(module, name, ...)
    return game.eval(("return require(%q)[%q](...)"):format(module, name), ...)
end

-- Answers the function that plays the scenario up to its next frame, and tells whether there is more.
return function(given_tools, source, name)
    tools = given_tools
    game.data_folder, game.has_window = tools.DataFolder, tools.HasWindow
    local play = coroutine.create(function()
        assert(load(source, "@" .. name, "t"))()
    end)
    return function()
        local ok, failure = coroutine.resume(play)
        if not ok then
            error(debug.traceback(play, tostring(failure)), 0)
        end
        return coroutine.status(play) ~= "dead"
    end
end
