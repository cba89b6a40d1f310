-- The make-believe line to the server. Its answers come a few frames late, in order, so that the rest of the scripts
-- are written as they would be for a real one.

local save = require "server.save"
local timers = require "core.timers"

local LATENCY_FRAMES = 4

local link = {}

--- Runs `work` on the "server", saves what it changed, and hands its results to `on_answer`, if there is one.
function link.request(work, on_answer)
    timers.after_frames(LATENCY_FRAMES, function()
        save.touch()
        if on_answer then
            on_answer(work())
        else
            work()
        end
    end)
end

return link
