-- Calls that come later. They ignore the time scale, and those that are due together run in the order they were made.

local clock = require "timer.core"

local timers = {}

local pending = {}

local function add(read_clock, delay, callback, repeats)
    local timer = { read_clock = read_clock, due = read_clock() + delay, callback = callback }
    timer.period = repeats and delay
    pending[#pending + 1] = timer
    return function()
        timer.callback = nil
    end
end

--- Each of these three answers a function that cancels the call.
function timers.after(seconds, callback)
    return add(clock.unscaled_time, seconds, callback)
end

function timers.after_frames(frames, callback)
    return add(clock.frame, frames, callback)
end

function timers.every(seconds, callback)
    return add(clock.unscaled_time, seconds, callback, true)
end

local function run(timer)
    local callback = timer.callback
    if timer.period then
        timer.due = timer.read_clock() + timer.period
    else
        timer.callback = nil
    end

    -- One failing call must not hold up the others.
    local ok, problem = xpcall(callback, debug.traceback)
    if not ok then
        Native.Log.Error(tostring(problem))
    end
end

function timers.update()
    for index = 1, #pending do
        local timer = pending[index]
        if timer.callback and timer.due <= timer.read_clock() then
            run(timer)
        end
    end
    for index = #pending, 1, -1 do
        if not pending[index].callback then
            table.remove(pending, index)
        end
    end
end

return timers
