-- Plays the prologue with presses, in the parts between which a scenario may look around.

local objects = require "lib.objects"
local steps = require "lib.steps"

local ROAD, VALE = 3, 1

local prologue = {}

-- Walks north along the road until somebody speaks.
local function walk_until_spoken_to(way)
    for _, point in ipairs(way) do
        steps.walk_to(point, nil, function()
            return find("Dialogue")
        end)
    end
end

--- From the title to the start of the camera's sweep.
function prologue.begin()
    steps.wait_for_title()
    press("Title/Play")
    wait_for("Dialogue")
    assert_equal(steps.battle().curMapId, ROAD, "the first map")
    wait(0.3)
    screenshot("prologue-opening")
    objects.hear("One more hour")
end

--- From the sweep until Maren has joined.
function prologue.meet_maren()
    objects.hear("That was an ogre")
    walk_until_spoken_to({ { x = 10, y = 11 }, { x = 9, y = 19 }, { x = 11, y = 28 } })
    objects.hear("Stand with me")
end

--- From there into the village.
function prologue.finish()
    steps.walk_to({ x = 10.5, y = 32 })
    objects.win_the_fight()
    walk_until_spoken_to({ { x = 10.5, y = 44 } })
    objects.hear("Well fought")
    steps.wait_for_world(VALE)
end

function prologue.play()
    prologue.begin()
    prologue.meet_maren()
    prologue.finish()
end

return prologue
