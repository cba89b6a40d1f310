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

function Countdown:pause()
    if self.cancel then
        self.left = self:seconds_left()
        self.cancel()
        self.cancel = nil
    end
end

function Countdown:resume()
    if not self.cancel then
        self.due = clock.unscaled_time() + self.left
        self.cancel = timers.after(self.left, function()
            self:pause()
            self.on_expired()
        end)
    end
end

return Countdown
