-- A time limit that can stand still. It begins paused.

local class = require "core.class"
local clock = require "timer.core"
local timers = require "core.timers"

local Countdown = class()

function Countdown.new(seconds, on_expired)
    return setmetatable({ left = seconds, on_expired = on_expired }, Countdown)
end

function Countdown:seconds_left()
    return self.cancel and math.max(self.due - clock.unscaled_time(), 0) or self.left
end

local function stop(self)
    if self.cancel then
        self.left = self:seconds_left()
        self.cancel()
        self.cancel = nil
    end
end

function Countdown:pause()
    self.is_held = nil
    stop(self)
end

--- Stands still while held, and afterwards goes on only if it was running.
function Countdown:hold(is_held)
    if is_held and self.cancel then
        stop(self)
        self.is_held = true
    elseif not is_held and self.is_held then
        self.is_held = nil
        self:resume()
    end
end

function Countdown:resume()
    if not self.cancel then
        self.due = clock.unscaled_time() + self.left
        self.cancel = timers.after(self.left, function()
            stop(self)
            self.on_expired()
        end)
    end
end

return Countdown
