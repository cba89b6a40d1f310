-- The tour of the screens. Each lesson masks all but its target: through a "Box" or a round "Spot".

local Screen = require "ui.screen"
local class = require "core.class"
local text = require "core.text"
local tutorial = require "game.tutorial"

local Side = Native.ElementSide

-- A lesson that `presses` waits for a press on its target and passes it on; any other goes on at any click. The arrow
-- and the speech keep clear of the target's neighbours that name what it is in.
local LESSONS = {
    {
        target = "Hud/Party/Outline", look = "Box", side = Side.Right, speech_y = 120,
        words = "That's us! Every fight fills the bar and brings the next level nearer. Tap to go on.",
    },
    {
        target = "Hud/Menu", look = "Spot", side = Side.Top, speech_y = -180, presses = true,
        words = "A red dot means that a reward is waiting. Open the menu.",
    },
    {
        target = "Menu/Panel/QuestsTile", look = "Box", side = Side.Bottom, speech_y = -540, speech_height = 170,
        presses = true,
        words = "Our quests are in here. Let's see what we have earned!",
    },
}
local SPEECH_WIDTH, SPEECH_HEIGHT = 680, 250
-- Long enough for a dialog to pop in.
local SETTLE_SECONDS = 0.25
local PATIENCE_SECONDS = 3
local BOB_HEIGHT, BOB_SECONDS = 16, 0.4

-- The arrow's picture points down, from above its target.
local function arrow_angle(side)
    if side == Side.Bottom then
        return 180
    elseif side == Side.Right then
        return 270
    elseif side == Side.Left then
        return 90
    end
    return 0
end

local Tutorial = class(Screen, { layer = "overlay", is_modal = true })

function Tutorial:on_open()
    self:set_text("Speech/Skip/Text", text.get("Skip"))
    self:on_click("Speech/Skip", tutorial.finish)
    self:listen("world_left", self.close)
    for _, look in ipairs({ "Box", "Spot" }) do
        self:find(look .. "/Arrow/Picture").Transform:TweenLocalMove(Native.Vector3(0, BOB_HEIGHT, 0), BOB_SECONDS)
            :WithLoops(Native.Tween.Forever, Native.LoopMode.BackAndForth)
    end
    self:teach(1)
end

function Tutorial:on_back()
    tutorial.finish()
end

function Tutorial:teach(number)
    local lesson = LESSONS[number]
    if not lesson then
        return tutorial.finish()
    end

    self.lesson, self.target = lesson, nil
    self:show("Speech", false)
    self:show("Box", false)
    self:show("Spot", false)
    self:show(lesson.look, true)
    self:show(lesson.look .. "/Shade", false)
    self:show(lesson.look .. "/Arrow", false)

    local helper = self:get(lesson.look, "TutorialHelper")
    helper.AnyClickAction = nil
    helper.FindAction = function(target)
        if not target then
            return tutorial.finish()
        end
        self:point_at(helper, target, function()
            self:teach(number + 1)
        end)
    end
    helper:FindGameObject(lesson.target, SETTLE_SECONDS, PATIENCE_SECONDS, false)
end

function Tutorial:point_at(helper, target, on_learned)
    local lesson, overlay = self.lesson, self:child(self.lesson.look)
    self.target = target
    self:show("Speech", true)
    self:set_text("Speech/Words", text.get(lesson.words))
    local speech = self:find("Speech").Transform
    speech.AnchoredPosition = Native.Vector2(0, lesson.speech_y)
    speech.SizeOffset = Native.Vector2(SPEECH_WIDTH, lesson.speech_height or SPEECH_HEIGHT)

    overlay:show("Shade", true)
    overlay:show("Arrow", true)
    overlay:find("Arrow").Transform.LocalEulerAngles = Native.Vector3(0, 0, arrow_angle(lesson.side))
    helper:SetTarget(target.Transform, false)
    helper:ArrowFollow(lesson.side)
    if helper.Circle then
        helper.Circle:FocusTarget()
    end

    if lesson.presses then
        helper.EventAction = on_learned
        helper:ForwardEvent(target, Native.EventForward.ForwardType.Click)
    else
        helper.AnyClickAction = on_learned
    end
end

-- Escape can close the dialog that holds the target.
function Tutorial:Update()
    if self.target and not self.target:IsAlive() then
        tutorial.finish()
    end
end

return Tutorial
