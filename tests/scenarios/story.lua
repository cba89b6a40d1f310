-- The prologue with all nine trigger effects, quit half-way and then played out, and the guide's welcome after it.

local objects = require "lib.objects"
local prologue = require "lib.prologue"
local steps = require "lib.steps"

local BRAM, MAREN, GOLD, VALE = 1, 6, 2, 1
local CLEARING = Native.Vector2(6.5, 31.5)

local function hero(id)
    return steps.battle().Party:GetHero(id)
end

local function story_index()
    return Native.GamePlay.Instance.storyIndex.Value
end

local function camera_distance(point)
    local camera = Native.Camera.Main.Transform.Position
    return Native.Vector2.Distance(Native.Vector2(camera.x, camera.y), point)
end

local function watch_the_ogre_leave()
    wait_until(function()
        return camera_distance(CLEARING) < 1
    end, "the camera to reach the clearing")
    local ogre, start = wait_for("ogre").Transform, steps.position()
    local ogre_start = ogre.Position.y
    press_key("W", 1)
    screenshot("prologue-ogre")
    assert(steps.distance_to(start) < 0.1, "the party should not move while the camera is away")
    assert(ogre.Position.y > ogre_start + 1, "the ogre should run north")
end

steps.skip_tutorial()
prologue.begin()
assert(hero(BRAM).damageable.lockHp, "Bram should be kept from falling")
watch_the_ogre_leave()
prologue.meet_maren()
assert(camera_distance(steps.position()) < 3, "the camera should be back with the party")
assert(not find("ogre"), "the ogre should have gone")
assert(hero(MAREN), "Maren should have joined")

press("Hud/Menu")
assert(not wait_for("Menu/Panel").Transform:Find("TravelTile"), "there should be no way round the prologue")
press("Menu/Close")

-- Half a prologue is begun again.
steps.restart()
prologue.begin()
prologue.meet_maren()
steps.walk_to({ x = 10.5, y = 30 })
wait_until(function()
    for _, trigger in pairs(Native.GamePlay.Instance.triggers) do
        if trigger.trigger.trigger.type == Native.MapTriggerType.UseSkill then
            return trigger.runningOut
        end
    end
end, "Maren's lance to flush a boar")
screenshot("prologue-fight")
prologue.finish()
assert_equal(story_index(), 3, "the story after the prologue")
assert(not hero(MAREN), "Maren should have stayed on the road")
assert(not hero(BRAM).damageable.lockHp, "Bram should be mortal again")

local gold = objects.owned(GOLD)
assert(objects.wait_for_button("Elder Odo").Transform:Find("alert").SceneObject.IsActive, "Odo should have news")
screenshot("village")
objects.press("Elder Odo")
wait_for_text("Welcome to Emberwick")
wait(0.3)
screenshot("welcome")
press("Dialogue/Skip")
wait_until(function()
    return objects.owned(GOLD) == gold + 25
end, "Odo's gift")
assert_equal(story_index(), 4, "the story after the welcome")

steps.restart()
press("Title/Play")
steps.wait_for_world(VALE)
assert(not find("Dialogue") and #Native.GamePlay.Instance.triggers == 0, "the prologue should not play again")
objects.press("Elder Odo")
objects.hear("The inn first")
wait(0.5)
assert_equal(objects.owned(GOLD), gold + 25, "the gold after a second talk")
